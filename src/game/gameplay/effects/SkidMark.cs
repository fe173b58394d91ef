using Ropeburn.GameFramework;
using Ropeburn.Platform.Rendering;

namespace Ropeburn.Gameplay;

/// <summary>One skid mark, a trail laid behind a burning rear wheel; it clears when it goes back to its pool.</summary>
public class SkidMark : SceneObjectPoolItem
{
    public TrailRenderer? trail;

    public override void Init(ReturningToPool callback)
    {
        base.Init(callback);
        trail = GetComponentInChildren<TrailRenderer>(includeInactive: true);
    }

    public override void ReturnObjectToPool(bool resetTransform)
    {
        base.ReturnObjectToPool(resetTransform);
        trail?.Clear();
    }
}
