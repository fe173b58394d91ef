using Ropeburn.GameFramework.Triggers;

namespace Ropeburn.Gameplay.Props;

/// <summary>A bound of the level: a run-bound zone that reacts only to objects in its layers.</summary>
public sealed class LevelBound : PhysicsTrigger, ILevelInit
{
    protected override void InternalTrigger()
    {
    }

    public void OnInit() => useLayerMask = true;
}
