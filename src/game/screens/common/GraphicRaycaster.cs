using Ropeburn.Platform;
using Ropeburn.Platform.Ui;

namespace Ropeburn.Screens;

/// <summary>Lets touches reach the canvas below it while enabled; disabled, the canvas still draws but takes no touch.</summary>
public class GraphicRaycaster : Actor
{
    private CanvasGroup? group;

    private CanvasGroup Group => group ??= GetComponent<CanvasGroup>() ?? SceneObject.AddComponent(new CanvasGroup());

    protected override void OnEnable() => Set(true);

    protected override void OnDisable() => Set(false);

    private void Set(bool on)
    {
        Group.BlocksRaycasts = on;
        Group.Interactable = on;
    }
}
