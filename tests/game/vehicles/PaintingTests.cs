/*
 * Checks how car paint reaches a renderer. Car assembles a body with a colouriser and a
 * VehiclePainter that follows an Unlockables list, and Shown reads back the colour that the
 * renderer holds. FollowAndKeep moves one shared selection about while a player car and a rival
 * car watch it; Random repaints a single object over and over. The Fact methods hand the scenario
 * methods to FreshGame.Run by type and name.
 */
using Lumo.Customization;
using Ropeburn.Platform;
using Ropeburn.Platform.Rendering;
using Ropeburn.TestSupport;
using Ropeburn.Vehicles;

namespace Ropeburn.Game.Tests.Vehicles;

public class PaintingTests
{
    private static readonly Color Red = new(1f, 0f, 0f);
    private static readonly Color Blue = new(0f, 0f, 1f);

    /// <summary>A car body with its renderer, its colouriser and a painter following <paramref name="paints"/>.</summary>
    private static (SceneObject Car, MeshRenderer Body, VehiclePainter Painter) Car(Unlockables paints, Material shared)
    {
        var car = new SceneObject("Car");
        // The car stays inactive until its parts are in place, so that what the components do on
        // activation happens in one go, with the mesh, renderer and colouriser already there.
        car.SetActive(false);
        var body = new SceneObject("Body");
        body.Transform.SetParent(car.Transform, false);
        body.AddComponent(new MeshFilter { Mesh = new Mesh() });
        var renderer = body.AddComponent(new MeshRenderer { SharedMaterial = shared });
        var colour = body.AddComponent(new ColorizeMaterial());
        var painter = body.AddComponent(new VehiclePainter { paints = paints, painter = colour });
        car.SetActive(true);
        return (car, renderer, painter);
    }

    /// <summary>
    /// Reads the colour from the renderer's property block and not from its material, which is how
    /// two cars can share one material and still show different paints.
    /// </summary>
    private static Color Shown(Renderer renderer)
    {
        var block = new MaterialPropertyBlock();
        renderer.GetPropertyBlock(block);
        return block.GetColor("_Color");
    }

    [Fact]
    public void The_player_follows_the_selection_a_rival_keeps_its_paint_and_the_material_is_never_touched() =>
        FreshGame.Run(typeof(PaintingTests), nameof(FollowAndKeep));

    public static void FollowAndKeep()
    {
        var paints = new Unlockables
        {
            id = "paints",
            elements = [new Paint { id = "red", color = Red, unlockedByDefault = true }, new Paint { id = "blue", color = Blue, unlockedByDefault = true }],
        };
        paints.SelectedIndex = 0;
        var shared = new Material();
        var player = Car(paints, shared);
        var rival = Car(paints, shared);
        // From here on the rival has a paint of its own: index 1 is blue while the shared
        // selection stays at 0, red.
        rival.Painter.RepaintIndex(1);
        Assert.Equal((Red, Blue), (Shown(player.Body), Shown(rival.Body)));
        Assert.True(rival.Painter.IsCustom);

        paints.SelectedIndex = 1;
        Assert.Equal(Blue, Shown(player.Body));
        paints.SelectedIndex = 0;
        Assert.Equal(Red, Shown(player.Body));
        Assert.Equal(Blue, Shown(rival.Body));

        // Off and on again: the player's painter listens again and repaints; the rival's stays as it is.
        player.Car.SetActive(false);
        rival.Car.SetActive(false);
        // The selection moves while both cars are off, so the player can only turn blue by
        // repainting when it is activated.
        paints.SelectedIndex = 1;
        player.Car.SetActive(true);
        rival.Car.SetActive(true);
        Assert.Equal((Blue, Blue), (Shown(player.Body), Shown(rival.Body)));
        // Both cars are blue at this point, so only a further change shows that the player listens
        // again and the rival does not.
        paints.SelectedIndex = 0;
        Assert.Equal((Red, Blue), (Shown(player.Body), Shown(rival.Body)));
        Assert.Same(shared, player.Body.SharedMaterial);
        Assert.Same(shared, rival.Body.SharedMaterial);
    }

    [Fact]
    public void A_random_colouriser_ignores_the_colour_it_is_given_and_keeps_its_alpha_in_range() =>
        FreshGame.Run(typeof(PaintingTests), nameof(Random));

    public static void Random()
    {
        var obj = new SceneObject("Confetti");
        obj.AddComponent(new MeshFilter { Mesh = new Mesh() });
        var renderer = obj.AddComponent(new MeshRenderer());
        var colour = obj.AddComponent(new ColorizeMaterial { randomColor = true });
        var seen = new HashSet<Color>();
        for (var i = 0; i < 20; i++)
        {
            colour.Repaint(Red);
            var shown = Shown(renderer);
            Assert.InRange(shown.A, 0.2f, 0.6f);
            Assert.NotEqual(Red, shown);
            seen.Add(shown);
        }
        // Of 20 repaints at least 11 must differ, which leaves room for a few chance repeats.
        Assert.True(seen.Count > 10);
    }
}
