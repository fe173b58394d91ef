/*
 * Tests the two singleton bases and the layer helpers. An actor singleton lives on a scene object:
 * the first live copy wins, a later one destroys itself, and an inactive one is not found until it
 * is switched on. The plain singleton hands back the same object on each request. The layer tests
 * cover a bit test on masks and walks over a small tree.
 */
using Ropeburn.GameFramework;
using Ropeburn.Platform;
using Ropeburn.TestSupport;

namespace Ropeburn.Game.Tests.GameFramework;

public class SingletonTests
{
    public sealed class Director : ActorSingleton<Director>
    {
    }

    public sealed class Registry : Singleton<Registry>
    {
    }

    [Fact]
    public void A_second_copy_destroys_itself_and_the_next_live_one_is_found() => FreshGame.Run(typeof(SingletonTests), nameof(Duplicates));

    public static void Duplicates()
    {
        Assert.Null(Director.Instance);
        var first = new SceneObject("First").AddComponent<Director>();
        var second = new SceneObject("Second").AddComponent<Director>();
        Frames.Run();
        Assert.True(second.SceneObject.IsDestroyed);
        Assert.Same(first, Director.Instance);
        var third = new SceneObject("Third");
        // The third copy stays inactive, so it does not count as a live instance once the first
        // has gone.
        third.SetActive(false);
        third.AddComponent<Director>();
        SceneObject.Destroy(first.SceneObject);
        Frames.Run();
        Assert.False(Director.InstanceExists);
        Assert.Null(Director.Instance);
        third.SetActive(true);
        Assert.Same(third, Director.Instance!.SceneObject);
    }

    [Fact]
    public void A_plain_singleton_is_one_object() => Assert.Same(Registry.Instance, Registry.Instance);

    /// <summary>
    /// Layer n is inside when bit n of the mask is set. int.MinValue has just bit 31 set and -1 has
    /// all 32, so layers 31 and 5 match, while layer 0 is not in 1 &lt;&lt; 12.
    /// </summary>
    [Theory]
    [InlineData(12, 1 << 12, true)]
    [InlineData(0, 1 << 12, false)]
    [InlineData(31, int.MinValue, true)]
    [InlineData(5, -1, true)]
    public void Layer_masks_are_tested_by_bit(int layer, int mask, bool inside) =>
        Assert.Equal(inside.ToString(), FreshGame.Run(typeof(SingletonTests), nameof(InMask), layer.ToString(), mask.ToString()));

    /// <summary>
    /// Arguments and result travel through FreshGame.Run as text, hence the parsing and the True or
    /// False string.
    /// </summary>
    public static string InMask(string layer, string mask) =>
        SceneObjectUtils.IsInLayerMask(new SceneObject { Layer = int.Parse(layer) }, int.Parse(mask)).ToString();

    [Fact]
    public void Layers_are_set_through_the_tree_skipping_objects_of_a_type() => FreshGame.Run(typeof(SingletonTests), nameof(Layers));

    public static void Layers()
    {
        var root = new SceneObject("Root");
        var skipped = new SceneObject("Skipped");
        skipped.Transform.SetParent(root.Transform);
        skipped.AddComponent<Director>();
        var below = new SceneObject("Below");
        below.Transform.SetParent(skipped.Transform);
        SceneObjectUtils.SetLayerRecursively(root, 7, typeof(Director));
        // The Director's object keeps layer 0, yet its child gets 7: skipping an object does not
        // stop the walk below it.
        Assert.Equal([7, 0, 7], new[] { root.Layer, skipped.Layer, below.Layer });
        SceneObjectUtils.EnableObjectByLayer(root, enable: false, UI: true);
        Assert.Equal([12, 12, 12], new[] { root.Layer, skipped.Layer, below.Layer });
        SceneObjectUtils.EnableObjectByLayer(root, enable: true, UI: true);
        Assert.Equal(5, below.Layer);
    }
}
