using Ropeburn.Platform;

namespace Ropeburn.GameFramework;

/// <summary>
/// A pool of scene components kept, inactive, under one parent. The items found under that parent at
/// <see cref="Init"/> fill it; when all are handed out it grows by copying the first one (<see cref="Origin"/>).
/// The most recently returned item is handed out first. Main thread only.
/// </summary>
public class SceneObjectPool<T> where T : SceneObjectPoolItem
{
    private readonly List<T> poolItems = [];
    private readonly List<T> releasedItems = [];
    private Transform? baseTransform;
    private Action<T>? _onReturnToPool;

    public SceneObjectPool()
    {
    }

    public SceneObjectPool(Transform baseTransform, Action<T>? onReturnToPool) => Init(baseTransform, onReturnToPool);

    /// <summary>The prototype copied when the pool runs empty.</summary>
    public T? Origin { get; set; }

    public bool IsInited => baseTransform is not null;

    public int FreeItems => poolItems.Count;

    /// <summary>The items handed out, in the order they were handed out.</summary>
    public IReadOnlyList<T> ReleasedItems => releasedItems;

    /// <summary>The free items followed by the handed-out ones; a fresh list each call.</summary>
    public IReadOnlyList<T> AllItems => [.. poolItems, .. releasedItems];

    /// <summary>Takes in every item under the parent, inactive ones too, in tree order; the first becomes the prototype.</summary>
    public SceneObjectPool<T> Init(Transform baseTransform, Action<T>? onReturnToPool)
    {
        this.baseTransform = baseTransform;
        _onReturnToPool = onReturnToPool;
        var found = new List<T>();
        baseTransform.SceneObject.GetComponentsInChildren(found, includeInactive: true);
        foreach (var item in found)
        {
            Origin ??= item;
            item.Init(AddItem);
            AddItem(item);
        }
        return this;
    }

    /// <summary>Hands out the most recently returned item, making a copy of the prototype when none is free.</summary>
    public T GetItem()
    {
        if (poolItems.Count == 0)
            Grow();
        var item = poolItems[^1];
        poolItems.RemoveAt(poolItems.Count - 1);
        item.SceneObject.SetActive(true);
        item.Enabled = true;
        releasedItems.Add(item);
        item.OnGetFromPool();
        return item;
    }

    /// <summary>The pool's return handler: takes an item back once, however often it is returned.</summary>
    public void AddItem(SceneObjectPoolItem item)
    {
        if (item is T t)
            AddItem(t);
    }

    public void AddItem(T item)
    {
        releasedItems.Remove(item);
        if (poolItems.Contains(item))
            return;
        item.Enabled = false;
        item.SceneObject.SetActive(false);
        if (baseTransform is not null && !baseTransform.IsDestroyed)
            item.Transform.SetParent(baseTransform);
        poolItems.Add(item);
        _onReturnToPool?.Invoke(item);
    }

    /// <summary>Returns every handed-out item, resetting its transform.</summary>
    public void Clear() => Clear(true);

    /// <summary>
    /// Returns every handed-out item. An item whose return does not reach the pool (one that raises no return
    /// event) is taken back directly, so that clearing always ends with nothing handed out.
    /// </summary>
    public void Clear(bool resetTransform)
    {
        while (releasedItems.Count > 0)
        {
            var item = releasedItems[0];
            item.ReturnObjectToPool(resetTransform);
            if (releasedItems.Count > 0 && releasedItems[0] == item)
                AddItem(item);
        }
    }

    public void Sort(Comparison<T> comparison) => releasedItems.Sort(comparison);

    /// <summary>Shows or hides an item without moving it between the lists.</summary>
    public void EnableObject(T item, bool enable)
    {
        item.SceneObject.SetActive(enable);
        item.Enabled = enable;
    }

    private void Grow()
    {
        if (Origin is null || !Origin || baseTransform is null)
            throw new InvalidOperationException($"The pool of {typeof(T).Name} is empty and has no item to copy: put one under its parent");
        var copy = SceneObject.Clone(Origin.SceneObject, baseTransform);
        copy.Name = Origin.Name;
        var item = copy.GetComponent<T>()
            ?? throw new InvalidOperationException($"A copy of '{Origin.Name}' has no {typeof(T).Name}");
        item.Init(AddItem);
        AddItem(item);
    }
}
