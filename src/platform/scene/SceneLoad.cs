namespace Ropeburn.Platform;

/// <summary>A scene load in progress; completes on a later frame. Yield it from a routine to wait for it.</summary>
public sealed class SceneLoad : IWait
{
    internal SceneLoad(string name, LoadMode mode, int frames)
    {
        Name = name;
        Mode = mode;
        FramesLeft = frames;
    }

    public string Name { get; }

    public LoadMode Mode { get; }

    internal int FramesLeft { get; set; }

    /// <summary>0 to 0.9 while loading, 1 once the scene is in; held at 0.9 while activation is not allowed.</summary>
    public float Progress { get; internal set; }

    /// <summary>When false the load stops just before the scene goes in, until it is set again.</summary>
    public bool AllowActivation { get; set; } = true;

    public bool IsDone { get; internal set; }

    public Scene? Scene { get; internal set; }

    public event Action<SceneLoad>? Completed;

    public bool KeepWaiting => !IsDone;

    internal void Complete(Scene scene)
    {
        Scene = scene;
        Progress = 1f;
        IsDone = true;
        Completed?.Invoke(this);
    }
}
