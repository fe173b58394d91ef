using Ropeburn.Platform;

namespace Ropeburn.GameFramework;

/// <summary>The base of a window that exists once; <see cref="Instance"/> finds it but never makes it.</summary>
public abstract class WindowSingleton<T> : Window where T : WindowSingleton<T>
{
    private static T? instance;

    /// <summary>The cached window, else the first active one in the loaded scenes; null while there is none.</summary>
    public static T? Instance
    {
        get
        {
            if (instance is null || instance.IsDestroyed)
                instance = SceneObject.FindFirst<T>();
            return instance;
        }
    }

    public static bool InstanceExists => Instance is not null;
}
