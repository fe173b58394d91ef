using Ropeburn.Platform;
using Ropeburn.Platform.Rendering;

namespace Ropeburn.Gameplay.Utility;

/// <summary>The scene's main camera, found once and kept; the puzzle casts its pointer rays from it.</summary>
public sealed class MainCamera : Actor
{
    private static MainCamera? _instance;

    public Camera? camera;

    public static MainCamera? Instance
    {
        get
        {
            if (_instance is null || _instance.IsDestroyed)
                _instance = SceneObject.FindFirst<MainCamera>();
            return _instance;
        }
    }

    protected override void OnCreate() => camera ??= GetComponent<Camera>();
}
