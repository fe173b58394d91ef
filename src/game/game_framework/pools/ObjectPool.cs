namespace Ropeburn.GameFramework;

/// <summary>
/// A pool of plain objects: free items are popped in order and pushed back; with <see cref="loopOnEmpty"/> an
/// empty pool recycles its oldest taken item instead of failing. Main thread only.
/// </summary>
public class ObjectPool<T> where T : class
{
    private List<T>? _pool;
    private readonly List<T> _takenItems = [];

    /// <summary>When the pool is empty, recycle the oldest taken item.</summary>
    public bool loopOnEmpty;

    /// <summary>Free items, in the order they will be popped.</summary>
    public IReadOnlyList<T> PoolItems => (IReadOnlyList<T>?)_pool ?? [];

    /// <summary>The number of free items.</summary>
    public int Capacity => _pool?.Count ?? 0;

    /// <summary>Fills the pool with a copy of the items, in order.</summary>
    public void InitPool(T[] items, bool loopOnEmpty)
    {
        _pool = [.. items];
        this.loopOnEmpty = loopOnEmpty;
    }

    /// <summary>Uses the caller's list itself as the free list (not copied), so both see the same items.</summary>
    public void InitPool(List<T> items) => _pool = items;

    /// <summary>The first free item; throws when none is free and nothing may be recycled.</summary>
    public T Pop()
    {
        if (loopOnEmpty && Capacity == 0 && _takenItems.Count > 0)
            Push(_takenItems[0]);
        if (_pool is null || _pool.Count == 0)
            throw new InvalidOperationException($"The pool of {typeof(T).Name} is empty");
        var item = _pool[0];
        _takenItems.Add(item);
        _pool.RemoveAt(0);
        return item;
    }

    public void Push(T item)
    {
        _takenItems.Remove(item);
        _pool ??= [];
        if (!_pool.Contains(item))
            _pool.Add(item);
    }

    /// <summary>Gives every taken item back, oldest first.</summary>
    public void Clear()
    {
        _pool ??= [];
        for (var i = 0; i < _takenItems.Count; i++)
        {
            if (!_pool.Contains(_takenItems[i]))
                _pool.Add(_takenItems[i]);
        }
        _takenItems.Clear();
    }
}
