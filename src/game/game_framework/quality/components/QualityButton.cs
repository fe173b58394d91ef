using Ropeburn.Platform;
using Ropeburn.Platform.Ui;
using static Ropeburn.GameFramework.QualitySettingsController;

namespace Ropeburn.GameFramework;

/// <summary>A button that shows the quality type and cycles it; its operations are bound to interface events.</summary>
public sealed class QualityButton : Actor
{
    public Label? title;

    protected override void OnStart()
    {
        OnQualityLevelTypeChanged += RefreshContent;
        // The first request makes the controller when there is none.
        RefreshContent(QualitySettingsController.Instance.QualityLevelType);
    }

    protected override void OnDestroy() => OnQualityLevelTypeChanged -= RefreshContent;

    public void RefreshContent(QualityType value)
    {
        if (title is not null)
            title.Text = value.ToString();
    }

    public void SwitchQuality() => SetPrevQuality();

    public void SetPrevQuality() => QualitySettingsController.Instance.QualityLevel = PrevLevel;

    public void SetNextQuality() => QualitySettingsController.Instance.QualityLevel = NextLevel;

    public void SetQuality(QualityType quality) => QualitySettingsController.Instance.QualityLevel = (int)quality;

    /// <summary>Kept for interface bindings; does nothing.</summary>
    public void SendEvent()
    {
    }
}
