namespace Ropeburn.Platform.Tweening;

/// <summary>Keeps finished tween cores of one kind for reuse, so that starting tweens stops allocating once warm.</summary>
internal static class TweenPool<T> where T : TweenCore, new()
{
    static readonly Stack<T> Free = new();

    internal static T Rent()
    {
        lock (Free)
        {
            if (Free.Count > 0) return Free.Pop();
        }
        return new T();
    }

    internal static void Return(T core)
    {
        core.Clear();
        lock (Free) Free.Push(core);
    }
}
