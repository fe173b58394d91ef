using Ropeburn.Platform;
using Ropeburn.Platform.Rendering;

namespace Ropeburn.GameFramework.Cameras;

/// <summary>The camera of the 3D user interface: it shows and hides with the game states like a panel, and is reachable through a static instance.</summary>
public class CameraGui3D : UiAnimation
{
    private static CameraGui3D? instance;

    public Camera? cameraGui3D;

    public static CameraGui3D? Instance
    {
        get
        {
            if (instance is null || instance.IsDestroyed)
            {
                instance = SceneObject.FindFirst<CameraGui3D>();
                if (instance is null)
                    Debug.LogError("CameraGui3D not found!");
            }
            return instance;
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        instance = this;
        cameraGui3D ??= GetComponent<Camera>() ?? GetComponentInChildren<Camera>(includeInactive: true);
    }
}
