namespace Ropeburn.GameFramework;

/// <summary>The base of a plain object that exists once, made with its default constructor at first access.</summary>
public abstract class Singleton<T> where T : class, new()
{
    private static readonly T instance = new();

    public static T Instance => instance;
}
