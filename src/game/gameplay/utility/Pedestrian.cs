/*
 * Creation gathers the points of both sides, picks the first side and stores the agent's speed.
 * Each update then flips the side on arrival within distanceCheck and sends the agent to a new
 * random point. The agent does the walking, at a speed scaled by the gameplay clock.
 */
using System.Numerics;
using Ropeburn.Platform;
using Ropeburn.Platform.Navigation;

namespace Ropeburn.Gameplay.Utility;

/// <summary>A walker that paces between two sides of a path: it heads for a random point on the far side, and on arrival turns for the other.</summary>
public sealed class Pedestrian : Actor
{
    public Transform? leftPointsTransform;
    public Transform? rightPointsTransform;
    public NavigationAgent? agent;
    public List<Transform> leftPoints = [];
    public List<Transform> rightPoints = [];
    public Transform? actualPoint;
    public float distanceCheck = 0.1f;
    public float speed = 1f;
    public bool goingLeft;
    public float originSpeed;

    protected override void OnCreate()
    {
        agent ??= GetComponent<NavigationAgent>()
            ?? throw new InvalidOperationException($"The walker '{Name}' has no navigation agent");
        if (leftPointsTransform is null || rightPointsTransform is null)
            throw new InvalidOperationException($"The walker '{Name}' needs both sides of its path");
        Collect(leftPointsTransform, leftPoints);
        Collect(rightPointsTransform, rightPoints);
        var here = Transform.Position;
        // The farther side comes first: 8 from the left and 2 from the right gives true, so the
        // walk starts leftwards.
        goingLeft = Vector3.Distance(here, leftPointsTransform.Position) > Vector3.Distance(here, rightPointsTransform.Position);
        originSpeed = agent.Speed;
        GetNextDestination();
    }

    private static void Collect(Transform parent, List<Transform> into)
    {
        into.Clear();
        var all = new List<Transform>();
        parent.SceneObject.GetComponentsInChildren(all);
        foreach (var t in all)
        {
            // The parent only groups the side's points and must not become a destination itself.
            if (t != parent)
                into.Add(t);
        }
    }

    public void GetNextDestination()
    {
        var points = goingLeft ? leftPoints : rightPoints;
        // With no points on this side the old target stays, so the next update can see arrival
        // again and flip back.
        if (points.Count == 0 || agent is null)
            return;
        actualPoint = points[Rng.Range(0, points.Count)];
        agent.SetDestination(actualPoint.Position);
    }

    protected override void OnUpdate()
    {
        if (agent is null)
            return;
        if (actualPoint is not null && Vector3.Distance(Transform.Position, actualPoint.Position) < distanceCheck)
        {
            goingLeft = !goingLeft;
            GetNextDestination();
        }
        // Scaled from the stored speed, not the agent's current one, so the factor doesn't
        // compound: 2 at 0.5 stays 1.
        agent.Speed = originSpeed * (TimeManager.Instance?.GameplayTimeScale ?? 1f);
    }
}
