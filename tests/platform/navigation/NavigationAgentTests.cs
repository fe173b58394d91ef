/*
 * Walks one agent across open ground in a run started through FreshGame.Run, checking its
 * position, heading and remaining distance while moving, while stopped and on arrival.
 */
using System.Numerics;
using Ropeburn.Platform.Navigation;
using Ropeburn.TestSupport;

namespace Ropeburn.Platform.Tests.Navigation;

public class NavigationAgentTests
{
    [Fact]
    public void An_agent_walks_straight_at_its_speed_faces_its_way_and_stops_at_the_destination() => FreshGame.Run(typeof(NavigationAgentTests), nameof(Walk));

    public static void Walk()
    {
        var walker = new SceneObject("Walker");
        walker.Transform.Position = new Vector3(0f, 0.5f, 0f);
        // The very high turning speed lets the agent face its way almost at once, so the heading
        // can be checked closely.
        var agent = walker.AddComponent(new NavigationAgent { Speed = 2f, AngularSpeed = 10000f });
        // The height of 3 is ignored and the walker stays at 0.5. Over the ground the way is 10
        // long, from 6 and 8, so one second at speed 2 leaves 8.
        agent.SetDestination(new Vector3(6f, 3f, 8f));
        Frames.RunSeconds(1);
        var p = walker.Transform.Position;
        Assert.InRange(Vector2.Distance(new Vector2(p.X, p.Z), Vector2.Zero), 1.9f, 2.1f);
        Assert.Equal(0.5f, p.Y);
        Assert.InRange(Vector3.Dot(walker.Transform.Forward, Vector3.Normalize(new Vector3(6f, 0f, 8f))), 0.999f, 1.001f);
        Assert.InRange(agent.RemainingDistance, 7.9f, 8.1f);

        agent.IsStopped = true;
        Frames.RunSeconds(1);
        Assert.Equal(p, walker.Transform.Position);

        agent.IsStopped = false;
        // The remaining 8 take four seconds, and the fifth shows that the agent does not
        // overshoot.
        Frames.RunSeconds(5);
        Assert.Equal(6f, walker.Transform.Position.X, 3);
        Assert.Equal(8f, walker.Transform.Position.Z, 3);
        Assert.Equal(0f, agent.RemainingDistance, 3);
        Assert.Equal(Vector3.Zero, agent.Velocity);
    }
}
