using Ropeburn.Platform;

namespace Ropeburn.GameFramework;

/// <summary>Several pools, one per child of a parent, from which an item of a pool picked at random is taken.</summary>
public class SceneObjectPoolsGroup<T> where T : SceneObjectPoolItem
{
    public readonly SceneObjectPool<T>[] pools;
    public readonly int poolsCount;
    private readonly SeededRandom randomGenerator;

    public SceneObjectPoolsGroup(Transform parent, int seed)
    {
        poolsCount = parent.ChildCount;
        pools = new SceneObjectPool<T>[poolsCount];
        for (var i = 0; i < poolsCount; i++)
            pools[i] = new SceneObjectPool<T>().Init(parent.GetChild(i), null);
        randomGenerator = new SeededRandom(seed);
    }

    public SceneObjectPool<T> GetPool() => pools[randomGenerator.Next(poolsCount)];

    public T GetItem() => GetPool().GetItem();
}
