using System.Numerics;
using Ropeburn.Platform;

namespace Ropeburn.GameFramework;

/// <summary>
/// The base of a component that a <see cref="SceneObjectPool{T}"/> hands out: returning it raises
/// <see cref="OnReturningToPool"/>, by which its pool takes it back.
/// </summary>
public abstract class SceneObjectPoolItem : Actor
{
    private Transform? _defaultParent;

    public event ReturningToPool? OnReturningToPool;

    /// <summary>Joins a pool: the callback takes the item back, and the parent it has now is where it returns to.</summary>
    public virtual void Init(ReturningToPool callback)
    {
        OnReturningToPool += callback;
        _defaultParent = Transform.Parent;
    }

    /// <summary>Goes back to the pool and to its home parent, at the world origin.</summary>
    public virtual void ReturnObjectToPool() => ReturnObjectToPool(true);

    /// <summary>Goes back to the pool; the transform is put home only when asked.</summary>
    public virtual void ReturnObjectToPool(bool resetTransform)
    {
        OnReturningToPool?.Invoke(this);
        if (!resetTransform || IsDestroyed)
            return;
        Transform.SetParent(_defaultParent ?? Transform.Parent);
        Transform.SetPositionAndRotation(Vector3.Zero, Quaternion.Identity);
    }

    /// <summary>Called when the pool hands the item out, after it has been activated.</summary>
    public virtual void OnGetFromPool()
    {
    }
}
