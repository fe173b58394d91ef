using Ropeburn.GameFramework.Cameras;
using Ropeburn.Platform;
using Ropeburn.Platform.Ui;

namespace Ropeburn.Screens;

/// <summary>Keeps its element over a 3D object, as the gameplay camera sees it.</summary>
public class Position3DTracker : Actor
{
    public Transform? Target3D;

    private RectTransform? rect;

    protected override void OnUpdate()
    {
        rect ??= Transform as RectTransform;
        if (rect is null || GamePlayCamera.Instance is not { } camera)
            return;
        rect.AnchoredPosition = camera.ScreenPos(Target3D);
    }
}
