/*
 * Checks the order in which the pool hands out items, what it does when empty, and who owns the
 * list it is given.
 */
using Ropeburn.GameFramework;

namespace Ropeburn.Game.Tests.GameFramework;

public class ObjectPoolTests
{
    [Fact]
    public void A_looping_pool_recycles_its_oldest_taken_item()
    {
        var pool = new ObjectPool<string>();
        pool.InitPool(["A", "B"], loopOnEmpty: true);
        Assert.Equal("A", pool.Pop());
        Assert.Equal("B", pool.Pop());
        Assert.Equal("A", pool.Pop());
        // The third Pop took A back from the taken items and made it the newest of them, so Clear
        // returns B first and then A.
        Assert.Equal(0, pool.Capacity);
        pool.Clear();
        Assert.Equal(["B", "A"], pool.PoolItems);
    }

    [Fact]
    public void An_empty_pool_without_looping_refuses_to_pop()
    {
        var pool = new ObjectPool<string>();
        // A pool that was never filled refuses as well.
        Assert.Throws<InvalidOperationException>(pool.Pop);
        pool.InitPool(["A"], loopOnEmpty: false);
        pool.Pop();
        Assert.Throws<InvalidOperationException>(pool.Pop);
    }

    [Fact]
    public void A_list_given_to_the_pool_is_shared_and_a_pushed_item_is_held_once()
    {
        var items = new List<string> { "A" };
        var pool = new ObjectPool<string>();
        pool.InitPool(items);
        var a = pool.Pop();
        // The pool works on the caller's own list, so taking the item empties it.
        Assert.Empty(items);
        pool.Push(a);
        pool.Push(a);
        Assert.Equal(["A"], items);
    }
}
