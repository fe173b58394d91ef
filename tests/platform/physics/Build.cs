/*
 * Builds the ground, balls and crates that the physics tests share and advances the game loop by
 * fixed steps. The bodies come back as Rigidbody so that a test can push them or change their
 * settings before the first step.
 */
using System.Numerics;
using Ropeburn.Platform.Physics;

namespace Ropeburn.Platform.Tests.Physics;

/// <summary>Small scenes for the physics tests, and a clock that runs exactly one physics step a frame.</summary>
internal static class Build
{
    public static SceneObject Ground(float top = 0f, int layer = 0)
    {
        // The box is 1 m thick and centred on its object, so the centre lies half a metre below
        // the wanted surface: top 0 puts it at -0.5.
        var g = new SceneObject("Ground") { Layer = layer };
        g.Transform.Position = new Vector3(0f, top - 0.5f, 0f);
        g.AddComponent(new BoxCollider { Size = new Vector3(100f, 1f, 100f) });
        return g;
    }

    public static Rigidbody Ball(Vector3 at, float radius = 0.5f, float mass = 1f, string name = "Ball")
    {
        var o = new SceneObject(name);
        o.Transform.Position = at;
        var rb = o.AddComponent(new Rigidbody { Mass = mass });
        o.AddComponent(new SphereCollider { Radius = radius });
        return rb;
    }

    public static Rigidbody Crate(Vector3 at, float size = 1f, float mass = 1f, string name = "Crate")
    {
        var o = new SceneObject(name);
        o.Transform.Position = at;
        var rb = o.AddComponent(new Rigidbody { Mass = mass });
        o.AddComponent(new BoxCollider { Size = new Vector3(size) });
        return rb;
    }

    public static void Steps(int count = 1)
    {
        // Each frame lasts exactly FixedDelta, so test durations can be counted in steps.
        for (var i = 0; i < count; i++)
            GameLoop.Step(Time.FixedDelta);
    }
}
