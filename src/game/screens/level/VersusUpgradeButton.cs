using Ropeburn.Platform;
using Ropeburn.Platform.Ui;

namespace Ropeburn.Screens;

/// <summary>The versus table's way to the garage: back to the main menu, where the engine is upgraded.</summary>
public class VersusUpgradeButton : Actor
{
    public Button? button;

    private LoadSceneButton? loader;

    protected override void OnCreate()
    {
        button ??= GetComponent<Button>();
        button?.OnClick.AddListener(OnClicked);
    }

    protected override void OnDestroy() => button?.OnClick.RemoveListener(OnClicked);

    public void OnClicked()
    {
        loader ??= GetComponent<LoadSceneButton>() ?? SceneObject.AddComponent(new LoadSceneButton());
        loader.LoadMenuScene();
    }
}
