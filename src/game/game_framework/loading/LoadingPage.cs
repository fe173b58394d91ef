using Ropeburn.Platform.Ui;

namespace Ropeburn.GameFramework;

/// <summary>The loading window: whenever it starts to show, the game enters the loading state.</summary>
public class LoadingPage : WindowSingleton<LoadingPage>
{
    public Image? backgroundContent;

    protected override void OnShow() => GameController.Instance.SetGameState(GameState.LOADING);
}
