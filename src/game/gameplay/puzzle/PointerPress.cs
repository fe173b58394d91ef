using Ropeburn.Gameplay.Utility;
using Ropeburn.Platform;
using Ropeburn.Platform.Physics;
using Ropeburn.Platform.Ui;

namespace Ropeburn.Gameplay.Puzzle;

/// <summary>Which collider the pointer went down on this frame, as the main camera sees it; worked out once a frame for all pieces.</summary>
internal static class PointerPress
{
    private const float Reach = 1000f;

    private static long frame = -1;
    private static Collider? pressed;

    public static Collider? ThisFrame()
    {
        if (frame == Time.FrameCount)
            return pressed;
        frame = Time.FrameCount;
        pressed = null;
        if (!Input.GetMouseButtonDown(0) || EventSystem.IsPointerOverUi())
            return null;
        var camera = MainCamera.Instance?.camera;
        if (camera is null)
            return null;
        var ray = camera.ScreenPointToRay(Input.MousePosition);
        if (Physics.Raycast(ray.Origin, ray.Direction, out var hit, Reach, Physics.DefaultRaycastLayers, QueryTriggerInteraction.Ignore))
            pressed = hit.Collider;
        return pressed;
    }
}
