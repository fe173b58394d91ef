/*
 * Tests the scene object pool, the seeded group of pools and the particle item that returns
 * itself. Make builds a parent with a number of items, starts a pool over it and records each item
 * the pool reports as returned. A taken item moves from the free to the released items, and
 * returning it moves it back and switches it off. The tests follow that round trip, including an
 * empty pool, a repeated return and an item that does not report back.
 */
using Ropeburn.GameFramework;
using Ropeburn.Platform;
using Ropeburn.TestSupport;

namespace Ropeburn.Game.Tests.GameFramework;

public class SceneObjectPoolTests
{
    public sealed class Puff : SceneObjectPoolItem
    {
        public int Taken;

        public override void OnGetFromPool() => Taken++;
    }

    /// <summary>An item that forgets to tell its pool when it is returned.</summary>
    public sealed class Silent : SceneObjectPoolItem
    {
        public override void ReturnObjectToPool(bool resetTransform)
        {
        }
    }

    /// <summary>
    /// The children are created before Init, which takes in what it finds under the parent and
    /// reports each one through the callback. With 3 items the returned list therefore starts with
    /// 3 entries, not 0.
    /// </summary>
    private static (SceneObject Parent, SceneObjectPool<T> Pool, List<T> Returned) Make<T>(int items) where T : SceneObjectPoolItem, new()
    {
        var parent = new SceneObject("Pool");
        for (var i = 0; i < items; i++)
        {
            var o = new SceneObject($"Item{i}");
            o.Transform.SetParent(parent.Transform);
            o.AddComponent<T>();
        }
        var returned = new List<T>();
        return (parent, new SceneObjectPool<T>().Init(parent.Transform, returned.Add), returned);
    }

    [Fact]
    public void Items_are_taken_in_and_handed_out_newest_returned_first() => FreshGame.Run(typeof(SceneObjectPoolTests), nameof(NewestFirst));

    public static void NewestFirst()
    {
        var (_, pool, returned) = Make<Puff>(3);
        Assert.Equal(3, returned.Count);
        Assert.All(returned, p => Assert.False(p.SceneObject.ActiveSelf));
        Assert.Equal("Item0", pool.Origin!.Name);
        var a = pool.GetItem();
        var b = pool.GetItem();
        Assert.True(a.SceneObject.ActiveSelf && a.Enabled);
        Assert.Equal(1, a.Taken);
        a.ReturnObjectToPool();
        // The second return is ignored: the list grows from 3 to 4, not 5, and 2 items are free
        // because of the three only b is still out.
        a.ReturnObjectToPool();
        Assert.Equal(4, returned.Count);
        Assert.Equal(2, pool.FreeItems);
        Assert.Equal([b], pool.ReleasedItems);
        Assert.Same(a, pool.GetItem());
        Assert.Equal(3, pool.AllItems.Count);
        Assert.Same(b, pool.AllItems[^2]);
    }

    [Fact]
    public void An_empty_pool_grows_by_a_copy_of_its_first_item() => FreshGame.Run(typeof(SceneObjectPoolTests), nameof(Grows));

    public static void Grows()
    {
        var (parent, pool, _) = Make<Puff>(1);
        var first = pool.GetItem();
        // The first call used up the one item, so this one has to copy it. The copy keeps the name
        // Item0 and the same parent.
        var second = pool.GetItem();
        Assert.NotSame(first, second);
        Assert.Equal("Item0", second.Name);
        Assert.Same(parent.Transform, second.Transform.Parent);
        Assert.Equal(2, parent.Transform.ChildCount);
        second.ReturnObjectToPool();
        Assert.Equal(1, pool.FreeItems);
    }

    [Fact]
    public void A_pool_with_nothing_to_copy_says_so() => FreshGame.Run(typeof(SceneObjectPoolTests), nameof(NothingToCopy));

    public static void NothingToCopy()
    {
        // With no children the pool has neither a free item nor one to copy, and the message must
        // name the item type.
        var (_, pool, _) = Make<Puff>(0);
        var e = Assert.Throws<InvalidOperationException>(() => pool.GetItem());
        Assert.Contains("Puff", e.Message);
    }

    [Fact]
    public void Clearing_returns_every_item_even_one_that_does_not_report_its_return() =>
        FreshGame.Run(typeof(SceneObjectPoolTests), nameof(ClearEnds));

    public static void ClearEnds()
    {
        var (parent, pool, _) = Make<Silent>(2);
        var a = pool.GetItem();
        pool.GetItem();
        // One item is moved away from the parent, so that Clear has to bring it home as well as
        // free it. Silent does nothing on return, so Clear cannot rely on the item to report back.
        a.Transform.SetParent(null);
        pool.Clear();
        Assert.Empty(pool.ReleasedItems);
        Assert.Equal(2, pool.FreeItems);
        Assert.Same(parent.Transform, a.Transform.Parent);
        Assert.False(a.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_returned_item_goes_home_to_the_origin_unless_told_not_to() => FreshGame.Run(typeof(SceneObjectPoolTests), nameof(GoesHome));

    public static void GoesHome()
    {
        var (parent, pool, _) = Make<Puff>(2);
        var elsewhere = new SceneObject("Elsewhere");
        var a = pool.GetItem();
        a.Transform.SetParent(elsewhere.Transform);
        a.Transform.Position = new System.Numerics.Vector3(4, 5, 6);
        a.ReturnObjectToPool();
        Assert.Same(parent.Transform, a.Transform.Parent);
        Assert.Equal(System.Numerics.Vector3.Zero, a.Transform.Position);
        var b = pool.GetItem();
        // The opt-out is tested with a non-zero position, since a reset would bring it to zero as
        // it did for a.
        b.Transform.Position = new System.Numerics.Vector3(1, 0, 0);
        b.ReturnObjectToPool(resetTransform: false);
        Assert.Equal(new System.Numerics.Vector3(1, 0, 0), b.Transform.Position);
    }

    [Fact]
    public void A_group_picks_its_pools_repeatably_and_reaches_every_one() => FreshGame.Run(typeof(SceneObjectPoolTests), nameof(Group));

    public static void Group()
    {
        var parent = new SceneObject("Marks");
        // Each child of the parent becomes one pool with a single item in it.
        for (var p = 0; p < 3; p++)
        {
            var pool = new SceneObject($"Pool{p}");
            pool.Transform.SetParent(parent.Transform);
            var item = new SceneObject("Mark");
            item.Transform.SetParent(pool.Transform);
            item.AddComponent<Puff>();
        }
        // Equal seeds must give equal sequences, so both groups are compared pick by pick.
        var one = new SceneObjectPoolsGroup<Puff>(parent.Transform, 7);
        var two = new SceneObjectPoolsGroup<Puff>(parent.Transform, 7);
        var seen = new HashSet<int>();
        for (var i = 0; i < 60; i++)
        {
            var a = Array.IndexOf(one.pools, one.GetPool());
            Assert.Equal(a, Array.IndexOf(two.pools, two.GetPool()));
            seen.Add(a);
        }
        Assert.Equal(3, seen.Count);
    }
}

public class ParticlePoolItemTests
{
    [Fact]
    public void A_burst_returns_to_its_pool_once_it_has_played_out() => FreshGame.Run(typeof(ParticlePoolItemTests), nameof(Burst));

    public static void Burst()
    {
        SoundRig.Register(null, new SoundRig.Named("Boom"));
        var parent = new SceneObject("Bursts");
        var item = new SceneObject("Burst");
        item.Transform.SetParent(parent.Transform);
        // The burst emits for 0.3 seconds and a particle lives 0.2, so it is over after about 0.5.
        // It must still be out at 0.2 seconds and back by 1.2.
        var particles = item.AddComponent(new Ropeburn.Platform.Particles.ParticleSystem { Loop = false, Duration = 0.3f, StartLifetime = 0.2f, PlayOnAwake = false });
        item.AddComponent(new ParticlePoolItem { mainParticle = particles, useAudio = true, audioEffect = "boom" });
        var pool = new SceneObjectPool<ParticlePoolItem>().Init(parent.Transform, null);
        var burst = pool.GetItem();
        burst.Show(new System.Numerics.Vector3(3, 0, 0));
        Assert.Equal(3f, burst.Transform.Position.X);
        Assert.Single(SoundRig.Source("Boom").Released);
        Frames.RunSeconds(0.2);
        Assert.Single(pool.ReleasedItems);
        Frames.RunSeconds(1);
        Assert.Empty(pool.ReleasedItems);
        Assert.False(burst.Enabled);
    }
}
