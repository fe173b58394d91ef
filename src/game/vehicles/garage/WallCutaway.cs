using System.Numerics;
using Ropeburn.Platform;
using Ropeburn.Platform.Rendering;

namespace Ropeburn.Vehicles;

/// <summary>
/// One wall of the garage's workshop, with what hangs on it. While the camera is outside the wall's plane, the wall
/// would stand between the camera and the car, so it is not drawn: the car stays in view from every angle the orbit
/// reaches, in front of the walls on the far side.
/// </summary>
public class WallCutaway : Actor
{
    /// <summary>A point of the wall's inner face, in this object's frame.</summary>
    public Vector3 point;

    /// <summary>The direction from the wall into the room, in this object's frame.</summary>
    public Vector3 inward = Vector3.UnitZ;

    /// <summary>The camera that looks at the car.</summary>
    public Transform? view;

    private readonly List<Renderer> renderers = [];
    private bool hidden;

    /// <summary>Whether the wall is left out now.</summary>
    public bool IsCutAway => hidden;

    protected override void OnStart() => SceneObject.GetComponentsInChildren(renderers, includeInactive: true);

    // After the camera has moved for the frame, so that the wall is cut in the frame that would show it.
    protected override void OnLateUpdate()
    {
        if (view is null || view.IsDestroyed)
            return;
        var at = Transform.TransformPoint(point);
        var normal = Vector3.TransformNormal(inward, Transform.LocalToWorld);
        var cut = Vector3.Dot(view.Position - at, normal) < 0f;
        if (cut == hidden)
            return;
        hidden = cut;
        foreach (var renderer in renderers)
            renderer.Enabled = !cut;
    }
}
