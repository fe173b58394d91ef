/*
 * Keeps one shared reference to the user-interface camera object: creation stores it and then
 * raises the event, destruction clears it, and reading Instance searches the scene when it is
 * missing or destroyed.
 */
using Ropeburn.Platform;
using Ropeburn.Platform.Rendering;
using Ropeburn.Platform.Ui;

namespace Ropeburn.GameFramework.Cameras;

/// <summary>The user-interface camera, reachable through a static instance, with the main canvas it draws.</summary>
public sealed class CameraGUI : Actor
{
    private static CameraGUI? instance;
    private Camera? _cameraGUI;

    /// <summary>Raised each time a user-interface camera registers itself.</summary>
    public static event Action? CameraInitialized;

    public Canvas? _mainCanvas;

    public static CameraGUI? Instance
    {
        get
        {
            if (instance is null || instance.IsDestroyed)
            {
                instance = SceneObject.FindFirst<CameraGUI>();
                if (instance is null)
                    Debug.LogError("CameraGUI not found!");
            }
            return instance;
        }
    }

    public static bool InstanceExists => instance is not null && !instance.IsDestroyed;

    /// <summary>
    /// A camera once found is kept; a null result is not, so the next read searches again.
    /// </summary>
    public Camera? cameraGUI => _cameraGUI ??= GetComponent<Camera>() ?? GetComponentInChildren<Camera>(includeInactive: true);

    public Canvas? MainCanvas => _mainCanvas;

    protected override void OnCreate()
    {
        instance = this;
        CameraInitialized?.Invoke();
    }

    protected override void OnDestroy()
    {
        // Only the registered object clears the reference: if B registered after A, destroying A
        // leaves B in place.
        if (instance == this)
            instance = null;
    }
}
