using Ropeburn.Platform;
using Ropeburn.Platform.Rendering;

namespace Ropeburn.Vehicles;

/// <summary>
/// Sits on a car's engine and draws it only while the hood over it stands open: under a shut hood no pixel of the
/// engine shows, so in a duel, where the hood never opens, it costs nothing. Checked after the hood's tween has moved.
/// </summary>
public class EngineUnderHood : Actor
{
    /// <summary>Degrees the hood must be lifted before the engine below it can be seen.</summary>
    public const float OpenDegrees = 0.5f;

    public Transform? hood;

    private readonly List<MeshRenderer> renderers = [];
    private bool? drawn;

    /// <summary>Whether the engine's renderers are on now.</summary>
    public bool Drawn => drawn ?? true;

    protected override void OnStart()
    {
        SceneObject.GetComponentsInChildren(renderers, includeInactive: true);
        Apply();
    }

    protected override void OnLateUpdate() => Apply();

    private void Apply()
    {
        var open = hood is null || hood.IsDestroyed || Lifted(hood) > OpenDegrees;
        if (drawn == open)
            return;
        drawn = open;
        foreach (var r in renderers)
        {
            if (!r.IsDestroyed)
                r.Enabled = open;
        }
    }

    private static float Lifted(Transform hinge)
    {
        var angle = hinge.LocalEulerAngles.X;
        return MathF.Abs(angle > 180f ? angle - 360f : angle);
    }
}
