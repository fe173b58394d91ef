/*
 * Checks the particle system by emission count, motion, simulation space, shapes, control calls
 * and allocation. Each fact hands the name of a public static scenario to FreshGame.Run, and the
 * scenario holds the assertions. Scenarios mostly build their effect with Make and advance it by
 * hand with Run or Simulate, so the expected counts follow from rate times time. Billboards and
 * part of Repeats go through Frames instead, to cover the path the game loop takes. Repeats and
 * FillsUp compare the thread's allocation counter before and after a run, so nothing that
 * allocates may be added between those two readings.
 */
using System.Numerics;
using Ropeburn.Platform.Particles;
using Ropeburn.TestSupport;

namespace Ropeburn.Platform.Tests.Particles;

/// <summary>
/// Tests that share a collection do not run in parallel with one another, which keeps the
/// allocation readings below apart from the other tests in it.
/// </summary>
[Collection(MeasuredAlone.Name)]
public class ParticleSystemTests
{
    // A quiet system: no steady rate, long lives, still particles; each test turns on what it looks at.
    static ParticleSystem Make(Action<ParticleSystem>? setUp = null)
    {
        // The object is switched off before the component is added and switched on only after
        // setUp has run. Settings that matter at activation, such as PlayOnAwake and MaxParticles,
        // are therefore in place by then. Activating first would start the effect with its
        // defaults.
        var obj = new SceneObject("Fx");
        obj.SetActive(false);
        var ps = obj.AddComponent<ParticleSystem>();
        ps.Emission.RateOverTime = 0f;
        ps.StartLifetime = 100f;
        ps.StartSpeed = 0f;
        setUp?.Invoke(ps);
        obj.SetActive(true);
        return ps;
    }

    static void Run(ParticleSystem ps, float seconds, float step = 0.01f)
    {
        // Rounds instead of truncating, because a float quotient such as 0.6 / 0.01 may land just
        // under the whole number and a plain cast would lose a step. A time shorter than half a
        // step runs nothing.
        int n = (int)MathF.Round(seconds / step);
        for (int i = 0; i < n; i++) ps.Simulate(step);
    }

    [Fact]
    public void RatesBurstsAndCycles() => FreshGame.Run(typeof(ParticleSystemTests), nameof(Emission));

    public static void Emission()
    {
        // Ten a second for one second makes ten. The range admits nine because a hundred added
        // steps of 0.01 may stop a hair short of the moment the tenth is due.
        ParticleSystem steady = Make(p => p.Emission.RateOverTime = 10f);
        Run(steady, 1f);
        Assert.InRange(steady.ParticleCount, 9, 10);

        // The second burst fires twice, at 0.5 s and 0.6 s. The runs below stop at 0.05, 0.55,
        // 0.65 and 1.05 s, between the firing times so that rounding cannot move a burst across a
        // check: 5, then 5 + 3 = 8, then 11, then 11 + 5 = 16 once the one-second cycle restarts.
        // Make's 100 s lifetime means no particle dies in between.
        ParticleSystem bursts = Make(p =>
        {
            p.Duration = 1f;
            p.Emission.Bursts.Add(new Burst(0f, 5));
            p.Emission.Bursts.Add(new Burst(0.5f, 3, Cycles: 2, Interval: 0.1f));
        });
        Run(bursts, 0.05f);
        Assert.Equal(5, bursts.ParticleCount);
        Run(bursts, 0.5f);
        Assert.Equal(8, bursts.ParticleCount);
        Run(bursts, 0.1f);
        Assert.Equal(11, bursts.ParticleCount);
        Run(bursts, 0.4f); // into the second cycle: the bursts come again
        Assert.Equal(16, bursts.ParticleCount);

        // Emission ends at 0.5 s and a particle lives 0.3 s. At 0.6 s the ones born after 0.3 s
        // remain, and by 1.1 s the last, due to die at about 0.8 s, are gone. IsEmitting goes
        // false first, and IsPlaying only when the store is empty.
        ParticleSystem once = Make(p =>
        {
            p.Duration = 0.5f;
            p.Loop = false;
            p.Emission.RateOverTime = 20f;
            p.StartLifetime = 0.3f;
        });
        Run(once, 0.6f);
        Assert.False(once.IsEmitting);
        Assert.True(once.IsPlaying); // its last particles still live
        // Read before the second run, since ParticleCount is the current count and will have
        // dropped to zero by the time it is asserted.
        int left = once.ParticleCount;
        Run(once, 0.5f);
        Assert.True(left > 0);
        Assert.Equal(0, once.ParticleCount);
        Assert.False(once.IsPlaying);
    }

    [Fact]
    public void RateOverDistanceFollowsTheObject() => FreshGame.Run(typeof(ParticleSystemTests), nameof(Distance));

    public static void Distance()
    {
        // The last position is 99 * 0.02 = 1.98 units, and at 5 a unit that is 9.9 particles, so
        // nine whole ones are certain and the tenth is on the edge. The position is set before
        // Simulate so that the step sees the distance covered.
        ParticleSystem trail = Make(p => p.Emission.RateOverDistance = 5f);
        for (int i = 0; i < 100; i++)
        {
            trail.Transform.Position = new Vector3(i * 0.02f, 0, 0); // 2 units in all
            trail.Simulate(0.01f);
        }
        Assert.InRange(trail.ParticleCount, 9, 10);
        Run(trail, 1f);
        Assert.InRange(trail.ParticleCount, 9, 10); // standing still makes none
    }

    [Fact]
    public void GravityDragAndLifetimeCurves() => FreshGame.Run(typeof(ParticleSystemTests), nameof(Motion));

    public static void Motion()
    {
        // With a 2 s lifetime, one second is half a life, so the size is 2 * 0.5 = 1 and green and
        // alpha have both gone from 1 to 0.5. The steady rate is zero, so the one emitted particle
        // is at index 0.
        ParticleSystem falling = Make(p =>
        {
            p.GravityModifier = 1f;
            p.Shape.Kind = ShapeKind.Point;
            p.StartLifetime = 2f;
            p.StartSize = 2f;
            p.SizeOverLifetime = Curve.Linear(0, 1, 1, 0);
            p.StartColor = Color.White;
            p.ColorOverLifetime = Gradient.Of(Color.White, new Color(1, 0, 0, 0));
        });
        falling.Emit(1);
        Run(falling, 1f);
        Particle p = falling.Particles[0];
        Assert.Equal(-9.81f, p.Velocity.Y, 1);
        // The exact fall is 9.81 / 2 = 4.905. Summing a hundred steps gives about 4.86 or 4.95
        // depending on whether position or velocity is advanced first, and the range takes either.
        Assert.InRange(p.Position.Y, -5.0f, -4.8f);
        Assert.Equal(1f, p.Size, 2);
        Assert.Equal(new Color(1, 0.5f, 0.5f, 0.5f).G, p.Color.G, 2);
        Assert.Equal(0.5f, p.Color.A, 2);

        // Drag of 2 over 0.5 s scales the speed by e^(-2 * 0.5), so 10 becomes about 3.68. A box
        // of zero size gives a single birth point with the speed along Z, which is why only Z is
        // read.
        ParticleSystem slowed = Make(p =>
        {
            p.Drag = 2f;
            p.StartSpeed = 10f;
            p.Shape.Kind = ShapeKind.Box;
            p.Shape.BoxSize = Vector3.Zero;
        });
        slowed.Emit(1);
        Run(slowed, 0.5f);
        Assert.Equal(10f / MathF.E, slowed.Particles[0].Velocity.Z, 1);
    }

    [Fact]
    public void WorldParticlesStayBehindLocalOnesTravelAlong() => FreshGame.Run(typeof(ParticleSystemTests), nameof(Spaces));

    public static void Spaces()
    {
        ParticleSystem world = Make(p => p.SimulationSpace = SimulationSpace.World);
        ParticleSystem local = Make(p => p.SimulationSpace = SimulationSpace.Local);
        // Both systems emit at x = 1 and are then moved to x = 5. The emit has to come before the
        // move, as the gap between the two positions is what tells the spaces apart: the world
        // particle still reports 1, while the local one reports 5.
        foreach (ParticleSystem ps in new[] { world, local })
        {
            ps.Shape.Kind = ShapeKind.Box;
            ps.Shape.BoxSize = Vector3.Zero;
            ps.Transform.Position = new Vector3(1, 0, 0);
            ps.Emit(1);
            ps.Transform.Position = new Vector3(5, 0, 0);
            ps.Simulate(0.01f);
        }
        Assert.Equal(new Vector3(1, 0, 0), world.WorldPosition(world.Particles[0]));
        Assert.Equal(new Vector3(5, 0, 0), local.WorldPosition(local.Particles[0]));
    }

    [Fact]
    public void EachStepHandsTheParticlesToTheBillboardsInWorldSpace() => FreshGame.Run(typeof(ParticleSystemTests), nameof(Billboards));

    public static void Billboards()
    {
        // Built without Make, on an object that is active from the start. The particle system is
        // never told of the renderer here; both simply sit on the same object, unlike in FillsUp,
        // where Output is set.
        var obj = new SceneObject("Smoke");
        obj.Transform.Position = new Vector3(0, 2, 0);
        var quads = obj.AddComponent<Ropeburn.Platform.Rendering.BillboardRenderer>();
        var ps = obj.AddComponent<ParticleSystem>();
        ps.Emission.RateOverTime = 0f;
        ps.Shape.Kind = ShapeKind.Box;
        ps.Shape.BoxSize = Vector3.Zero;
        ps.StartSpeed = 0f;
        ps.StartSize = 0.5f;
        ps.StartRotation = 30f;
        ps.StartColor = Color.Red;
        ps.Emit(3);
        // The quads are filled by a simulation step, not by Emit, so a frame has to run before
        // they are counted. Zero speed and a zero-sized box leave the particles at the object's
        // own place, (0, 2, 0).
        Frames.Run();
        Assert.Equal(3, quads.Count);
        Assert.Equal(new Vector3(0, 2, 0), quads.Items[0].Position);
        Assert.Equal(new Vector2(0.5f), quads.Items[0].Size);
        Assert.Equal((30f, Color.Red), (quads.Items[2].Rotation, quads.Items[2].Color));
        // Switching the object off must empty the renderer as well, or the last quads would stay
        // on show.
        obj.SetActive(false);
        Assert.Equal(0, quads.Count);
    }

    [Fact]
    public void ShapesKeepTheirBounds() => FreshGame.Run(typeof(ParticleSystemTests), nameof(Shapes));

    public static void Shapes()
    {
        ParticleSystem cone = Make(p =>
        {
            p.StartSpeed = 1f;
            p.Shape.Kind = ShapeKind.Cone;
            p.Shape.Angle = 30f;
            p.Shape.Radius = 0.5f;
        });
        ParticleSystem sphere = Make(p =>
        {
            p.StartSpeed = 1f;
            p.Shape.Kind = ShapeKind.Sphere;
            p.Shape.Radius = 2f;
        });
        ParticleSystem box = Make(p =>
        {
            p.Shape.Kind = ShapeKind.Box;
            p.Shape.BoxSize = new Vector3(2, 4, 6);
        });
        // Nothing is simulated after the emits, so the loops below see the particles as they were
        // born. The 500 samples make it very likely that some come near the edge of the shape.
        cone.Emit(500);
        sphere.Emit(500);
        box.Emit(500);
        float widest = 0f;
        foreach (Particle p in cone.Particles)
        {
            // The angle between the velocity and the cone's +Z axis, in degrees. The clamp matters
            // because a normalised Z can round to just above 1, for which Acos returns NaN.
            // StartSpeed must not be zero here, or there would be no direction to normalise.
            float angle = MathF.Acos(Math.Clamp(Vector3.Normalize(p.Velocity).Z, -1f, 1f)) * 180f / MathF.PI;
            widest = MathF.Max(widest, angle);
            Assert.True(new Vector2(p.Position.X, p.Position.Y).Length() <= 0.5001f);
        }
        // The upper bound keeps particles inside the 30 degree cone; the lower one fails a cone
        // that sends them all nearly straight ahead.
        Assert.InRange(widest, 25f, 30.01f);
        foreach (Particle p in sphere.Particles)
        {
            Assert.True(p.Position.Length() <= 2.0001f);
            Assert.True(Vector3.Dot(p.Position, p.Velocity) >= 0f); // outward
        }
        foreach (Particle p in box.Particles)
        {
            // BoxSize is the full size, so (2, 4, 6) allows 1, 2 and 3 either side of the centre.
            Assert.True(MathF.Abs(p.Position.X) <= 1f && MathF.Abs(p.Position.Y) <= 2f && MathF.Abs(p.Position.Z) <= 3f);
        }
    }

    [Fact]
    public void ControlAndTheParticleStore() => FreshGame.Run(typeof(ParticleSystemTests), nameof(Control));

    public static void Control()
    {
        ParticleSystem ps = Make(p =>
        {
            p.MaxParticles = 20;
            p.PlayOnAwake = false;
            p.Emission.RateOverTime = 1000f;
        });
        // With PlayOnAwake off, even a rate of 1000 a second makes nothing until Play. Emit works
        // all the same on a stopped system and fills it only up to MaxParticles.
        Assert.False(ps.IsPlaying);
        Run(ps, 0.5f);
        Assert.Equal(0, ps.ParticleCount);
        ps.Emit(50);
        Assert.Equal(20, ps.ParticleCount); // capped

        var buffer = new Particle[32];
        int n = ps.GetParticles(buffer);
        for (int i = 0; i < n; i++) buffer[i].Position = new Vector3(i, 0, 0);
        // SetParticles replaces the store with the first five entries, so 20 live particles become
        // 5 and index 4 carries the X of 4 written above.
        ps.SetParticles(buffer, 5);
        Assert.Equal(5, ps.ParticleCount);
        Assert.Equal(4f, ps.Particles[4].Position.X);

        ps.Clear();
        ps.Play();
        // A tenth of a second at 1000 a second asks for about 100 particles, so the steady rate is
        // held to the cap of 20 just as Emit is.
        Run(ps, 0.1f);
        Assert.Equal(20, ps.ParticleCount);
        // Stopping with clear drops the live particles at once, so IsPlaying turns false without
        // waiting for them to die.
        ps.Stop(clear: true);
        Assert.Equal(0, ps.ParticleCount);
        Assert.False(ps.IsPlaying);
    }

    [Fact]
    public void TheSameSeedRepeatsAndRunningAllocatesNothing() => FreshGame.Run(typeof(ParticleSystemTests), nameof(Repeats));

    public static void Repeats()
    {
        // Assert.Equal compares the arrays element by element, so equal seeds must give the same
        // particles in the same order. The third track, with another seed, shows that the seed has
        // an effect at all.
        Particle[] first = Track(3);
        Particle[] again = Track(3);
        Particle[] other = Track(4);
        Assert.Equal(first, again);
        Assert.NotEqual(first, other);

        ParticleSystem warm = Make(p =>
        {
            p.Emission.RateOverTime = 200f;
            p.StartLifetime = new MinMax(0.5f, 1f);
            p.StartSpeed = new MinMax(1f, 3f);
            p.SizeOverLifetime = Curve.Linear(0, 1, 1, 0);
            p.ColorOverLifetime = Gradient.Of(Color.White, Color.Clear);
        });
        // Two seconds is twice the longest lifetime, so births and deaths are in balance, at
        // roughly 150 particles, before measuring begins.
        Frames.RunSeconds(2);
        // The least of three rounds: the runtime's own occasional allocation (its compiler on a loaded machine)
        // lands in one round, while an effect that allocates as it runs shows in every one.
        long least = long.MaxValue;
        for (int round = 0; round < 3; round++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            // About 3.3 s of simulation, long enough for the whole population to be replaced
            // several times within a round. Births and deaths are thus measured too, not only
            // movement.
            for (int i = 0; i < 200; i++) warm.Simulate(1f / 60f);
            least = Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        Assert.Equal(0, least);
        Assert.Contains(warm, ParticleSystem.Active);
    }

    [Fact]
    public void AnEffectFillsUpWithoutAllocating() => FreshGame.Run(typeof(ParticleSystemTests), nameof(FillsUp));

    public static void FillsUp()
    {
        // Tyre smoke starts from nothing in the middle of a duel and grows to its limit: its room and its
        // renderer's are taken when it is switched on, not doubled frame by frame as it fills.
        (ParticleSystem, Ropeburn.Platform.Rendering.BillboardRenderer) Smoke()
        {
            // Taking the room is allowed to allocate, so it happens here, during activation and
            // before the caller reads the counter. MaxParticles has to be set before
            // SetActive(true) for that room to have the right size.
            var obj = new SceneObject("Smoke");
            obj.SetActive(false);
            var output = obj.AddComponent(new Ropeburn.Platform.Rendering.BillboardRenderer());
            var ps = obj.AddComponent(new ParticleSystem { Output = output, MaxParticles = 160, PlayOnAwake = false, StartLifetime = 2f });
            ps.Emission.RateOverTime = 300f;
            obj.SetActive(true);
            return (ps, output);
        }

        static void Fill(ParticleSystem ps)
        {
            ps.Play();
            // At 300 a second the cap of 160 is reached after about 0.53 s, and the rest of the
            // two seconds runs against the cap. Both growing and being full are covered.
            for (int i = 0; i < 120; i++) ps.Simulate(1f / 60f);
        }

        // A first effect runs every path once, so that only the second one's filling is measured.
        Fill(Smoke().Item1);
        // The runtime itself may allocate now and then on this thread while it optimises code in the background, so
        // the least of three fillings is taken: filling that grew its room would allocate in every one of them.
        var least = long.MaxValue;
        for (var run = 0; run < 3; run++)
        {
            var (smoke, output) = Smoke();
            long before = GC.GetAllocatedBytesForCurrentThread();
            Fill(smoke);
            least = Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - before);
            // Without these counts an effect that emitted nothing would pass the allocation check.
            Assert.Equal(160, smoke.ParticleCount);
            Assert.Equal(160, output.Count);
        }
        Assert.Equal(0, least);
    }

    static Particle[] Track(int seed)
    {
        // Seeds the shared generator before the system is built, so that whatever the system draws
        // comes after the seed. Ranges for speed and colour are used because fixed values would
        // look the same under any seed.
        Rng.Seed(seed);
        ParticleSystem ps = Make(p =>
        {
            p.Emission.RateOverTime = 50f;
            p.StartSpeed = new MinMax(1f, 5f);
            p.StartColor = new MinMaxColor(Color.Red, Color.Blue);
            p.GravityModifier = 0.3f;
        });
        Run(ps, 1f, 1f / 60f);
        // Copied out before the object is destroyed. Destroying it at once keeps this system from
        // running on beside the next track.
        Particle[] result = ps.Particles.ToArray();
        SceneObject.DestroyImmediate(ps.SceneObject);
        return result;
    }
}
