using System.Numerics;
using Ropeburn.Gameplay;
using Ropeburn.Platform;
using Ropeburn.Platform.Rendering;
using Ropeburn.TestSupport;
using Ropeburn.Vehicles;

namespace Ropeburn.Game.Tests.Gameplay;

/// <summary>What the shipped duel hands the renderer: nothing that no pixel can show.</summary>
public class DuelDrawTests
{
    [Fact]
    public void No_engine_is_drawn_under_the_shut_hoods_of_a_duel() => FreshGame.Run(typeof(DuelDrawTests), nameof(EnginesHidden));

    public static void EnginesHidden()
    {
        DuelRun.OpenLevel(rival: 0, seed: 1);
        Frames.Run(3);
        var engines = new List<EngineUnderHood>();
        SceneObject.FindAll(engines);
        Assert.NotEmpty(engines);
        foreach (var engine in engines)
        {
            var renderers = new List<MeshRenderer>();
            engine.SceneObject.GetComponentsInChildren(renderers, includeInactive: true);
            Assert.NotEmpty(renderers);
            foreach (var r in renderers)
                Assert.DoesNotContain(r, Renderer.AllRenderers);
        }
    }

    [Fact]
    public void A_mesh_shared_by_two_renderers_has_each_of_its_parts_drawn_once() => FreshGame.Run(typeof(DuelDrawTests), nameof(SharedOnce));

    public static void SharedOnce()
    {
        DuelRun.OpenLevel(rival: 0, seed: 1);
        Frames.Run(3);
        // Renderers that show one mesh in one place: the wheels' painted rim and, over it, its chrome and trim.
        var shared = Renderer.AllRenderers.OfType<MeshRenderer>().Where(r => r.Mesh is not null)
            .GroupBy(r => (r.Mesh!, r.Transform.LocalToWorld)).Where(g => g.Count() > 1).ToList();
        Assert.NotEmpty(shared);
        foreach (var group in shared)
        {
            var mesh = group.Key.Item1;
            for (var s = 0; s < mesh.SubmeshCount; s++)
            {
                if (mesh.GetTriangles(s).Length == 0)
                    continue;
                var drawn = group.Count(r => r.Draws(s));
                Assert.True(drawn == 1, $"part {s} of '{mesh.Name}' is drawn {drawn} times in one place");
            }
        }
    }

    [Fact]
    public void The_low_level_draws_plainer_cars_with_the_same_parts_in_the_same_paint() => FreshGame.Run(typeof(DuelDrawTests), nameof(PlainerCars));

    public static void PlainerCars()
    {
        DuelRun.OpenLevel(rival: 0, seed: 1);
        const int low = 0, high = 1;
        QualityLevels.Configure([new QualityLevel("Low") { FullDetail = false }, new QualityLevel("High")], high);
        Frames.Run(3);
        var car = Car.playerCar!;
        var full = Drawn(car);
        var shell = car.SceneObject.Transform.Find("Body/Shell")!.SceneObject.GetComponent<MeshRenderer>()!;
        var block = new MaterialPropertyBlock();
        shell.GetPropertyBlock(block);
        var paint = block.GetVector(ShaderProperty.Color);
        Assert.NotEqual(Vector4.Zero, paint);
        // What draws the shell, merged with the slots, is in the same paint.
        shell.SceneObject.Transform.Find("Body Paint")!.SceneObject.GetComponent<MeshRenderer>()!.GetPropertyBlock(block);
        Assert.Equal(paint, block.GetVector(ShaderProperty.Color));
        shell.GetPropertyBlock(block);

        QualityLevels.SetLevel(low);
        Frames.Run(1);
        var plain = Drawn(car);
        // Every part is still there in the same materials, each with no more triangles and the car with far fewer.
        Assert.Equal(full.Keys.Order(), plain.Keys.Order());
        foreach (var (part, triangles) in full)
            Assert.True(plain[part] <= triangles, $"'{part}' has {plain[part]} triangles at low, {triangles} at high");
        int Total(Dictionary<string, int> parts) => parts.Values.Sum();
        Assert.True(Total(plain) < Total(full) * 0.8f, $"the low car has {Total(plain)} triangles, the high one {Total(full)}");
        Assert.True(plain["Tyre / KitRubber"] < full["Tyre / KitRubber"], "the tyres are as fine at low as at high");
        shell.GetPropertyBlock(block);
        Assert.Equal(paint, block.GetVector(ShaderProperty.Color));

        // Back at high, the car is drawn exactly as before.
        QualityLevels.SetLevel(high);
        Frames.Run(1);
        Assert.Equal(full, Drawn(car));
    }

    [Fact]
    public void The_cars_body_drawn_as_one_shows_a_part_picked_for_a_slot() => FreshGame.Run(typeof(DuelDrawTests), nameof(MergedBody));

    public static void MergedBody()
    {
        DuelRun.OpenLevel(rival: 0, seed: 1);
        Frames.Run(3);
        var car = Car.playerCar!;
        var drawn = Drawn(car);
        // Shell and slots draw only through the merged body, hood and hood piece through the merged hood: one draw a material.
        string[] merged = ["Shell", "Slot", "Hood /", "Hood Piece"];
        Assert.DoesNotContain(drawn.Keys, k => merged.Any(m => k.StartsWith(m, StringComparison.Ordinal)));
        Assert.Contains("Hood Paint / KitPaint", drawn.Keys);
        var body = drawn.Where(kv => kv.Key.StartsWith("Body ", StringComparison.Ordinal)).Sum(kv => kv.Value);
        Assert.Equal(Sources(car), body);

        var bumpers = car.SceneObject.GetComponentInParent<PartsCombiner>()!.parts[0].parts;
        bumpers.SelectedIndex = (bumpers.SelectedIndex + 1) % bumpers.elements.Count;
        Frames.Run(3);
        var after = Drawn(car).Where(kv => kv.Key.StartsWith("Body ", StringComparison.Ordinal)).Sum(kv => kv.Value);
        Assert.NotEqual(body, after);
        Assert.Equal(Sources(car), after);
    }

    /// <summary>Triangles that the shell and the slots' merged parts have to draw, whether they draw them or not.</summary>
    private static int Sources(Car car)
    {
        var shell = car.SceneObject.Transform.Find("Body/Shell")!;
        var total = 0;
        foreach (var name in new[] { "", "Shell Details", "Slots", "Slot Details" })
        {
            var r = (name == "" ? shell : shell.Find(name)!).SceneObject.GetComponent<MeshRenderer>()!;
            for (var s = 0; s < r.Mesh!.SubmeshCount; s++)
            {
                if (r.MaterialFor(s) is { Name: not "Left to another renderer" })
                    total += r.Mesh.GetTriangles(s).Length / 3;
            }
        }
        return total;
    }

    /// <summary>Triangles drawn by the car, by object and material; sub-meshes left to another renderer draw none.</summary>
    private static Dictionary<string, int> Drawn(Car car)
    {
        var renderers = new List<MeshRenderer>();
        car.SceneObject.GetComponentsInChildren(renderers);
        var drawn = new Dictionary<string, int>();
        foreach (var r in renderers)
        {
            if (!r.Enabled || r.Mesh is not { } mesh)
                continue;
            for (var s = 0; s < mesh.SubmeshCount; s++)
            {
                var m = r.MaterialFor(s);
                var triangles = mesh.GetTriangles(s).Length / 3;
                if (m is null || m.Name == "Left to another renderer" || triangles == 0)
                    continue;
                var key = $"{r.SceneObject.Name} / {m.Name}";
                drawn[key] = drawn.GetValueOrDefault(key) + triangles;
            }
        }
        return drawn;
    }
}
