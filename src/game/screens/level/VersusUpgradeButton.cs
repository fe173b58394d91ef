using Ropeburn.Platform;
using Ropeburn.Platform.Ui;

namespace Ropeburn.Screens;

/// <summary>The versus table's way to the garage: the main menu, opened on its first page, where the engine is upgraded.</summary>
public class VersusUpgradeButton : Actor
{
    public Button? button;

    protected override void OnCreate()
    {
        button ??= GetComponent<Button>();
        button?.OnClick.AddListener(OnClicked);
    }

    protected override void OnDestroy() => button?.OnClick.RemoveListener(OnClicked);

    public void OnClicked() => MainMenu.LoadMainMenu(0);
}
