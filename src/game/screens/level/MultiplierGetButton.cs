using Arbolith.Localization;
using Ropeburn.Platform;
using Ropeburn.Platform.Ui;
using Ropeburn.Sdk.Pacing;

namespace Ropeburn.Screens;

/// <summary>The caption of the dial's button: the video icon and "get", or plainly "video ad" for store review.</summary>
public class MultiplierGetButton : Actor
{
    private Label? label;

    public Label? Label => label;

    protected override void OnCreate() => label = GetComponentInChildren<Label>(includeInactive: true);

    protected override void OnEnable() => Redraw();

    public void Redraw()
    {
        if (label is null)
            return;
        label.Text = AdsConfig.Instance is { ReviewMode: true }
            ? "<sprite=0>video ad"
            : "<sprite=0>" + LocalizationController.GetString("get");
    }
}
