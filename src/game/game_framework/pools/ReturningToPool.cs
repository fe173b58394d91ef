namespace Ropeburn.GameFramework;

/// <summary>Tells a pool that one of its items is coming back.</summary>
public delegate void ReturningToPool(SceneObjectPoolItem item);
