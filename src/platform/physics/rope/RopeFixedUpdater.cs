namespace Ropeburn.Platform.Physics;

/// <summary>
/// Steps the rope solvers on its object and below it once after every physics step, so that the drawn
/// ropes follow the bodies where they have just moved to. Main thread only.
/// </summary>
public sealed class RopeFixedUpdater : Actor
{
    private readonly List<RopeSolver> solvers = [];
    private readonly Action tick;

    public RopeFixedUpdater() => tick = Tick;

    protected internal override void OnEnable() => PhysicsWorld.Current.Stepped += tick;

    protected internal override void OnDisable() => PhysicsWorld.Current.Stepped -= tick;

    protected internal override void OnDestroy() => PhysicsWorld.Current.Stepped -= tick;

    private void Tick()
    {
        solvers.Clear();
        SceneObject.GetComponentsInChildren(solvers);
        for (var i = 0; i < solvers.Count; i++)
        {
            if (solvers[i].IsActiveAndEnabled)
                solvers[i].Step(Time.FixedDelta);
        }
        solvers.Clear();
    }
}
