namespace Arbolith.CrossPromo;

/// <summary>
/// A min-priority queue with float priorities that hands out equal priorities first in, first out, which the
/// runtime's own queue does not promise. An element is in it at most once. Safe for concurrent use.
/// </summary>
public sealed class FifoPriorityQueue<T> where T : class
{
    private readonly PriorityQueue<T, (float Priority, long Order)> heap = new();
    private readonly Dictionary<T, (float Priority, long Order)> members = new(ReferenceEqualityComparer.Instance);
    private long nextOrder;

    public int Count
    {
        get
        {
            lock (heap)
                return heap.Count;
        }
    }

    public void Enqueue(T element, float priority)
    {
        lock (heap)
        {
            if (members.ContainsKey(element))
                return;
            var key = (priority, nextOrder++);
            members[element] = key;
            heap.Enqueue(element, key);
        }
    }

    public bool Contains(T element)
    {
        lock (heap)
            return members.ContainsKey(element);
    }

    public bool TryGetPriority(T element, out float priority)
    {
        lock (heap)
        {
            var found = members.TryGetValue(element, out var key);
            priority = key.Priority;
            return found;
        }
    }

    /// <summary>Gives a waiting element a new priority; it keeps its place among elements of that priority by when it first came.</summary>
    public bool UpdatePriority(T element, float priority)
    {
        lock (heap)
        {
            if (!members.TryGetValue(element, out var key))
                return false;
            heap.Remove(element, out _, out _, ReferenceEqualityComparer.Instance);
            var updated = (priority, key.Order);
            members[element] = updated;
            heap.Enqueue(element, updated);
            return true;
        }
    }

    public bool TryDequeue(out T? element)
    {
        lock (heap)
        {
            if (!heap.TryDequeue(out element, out _))
                return false;
            members.Remove(element);
            return true;
        }
    }

    public void Clear()
    {
        lock (heap)
        {
            heap.Clear();
            members.Clear();
        }
    }
}
