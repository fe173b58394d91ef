namespace Ropeburn.Platform;

/// <summary>
/// A load through <see cref="AssetLoader"/>: it completes on a later frame, never inside the call that asked,
/// so callers subscribe to <see cref="Completed"/> after they ask. Releasing an instantiation removes the instance.
/// </summary>
public sealed class AssetHandle<T> : IWait where T : class
{
    private readonly Func<T?> produce;
    private readonly Action<T>? onRelease;
    private Action<AssetHandle<T>>? completed;

    internal AssetHandle(string key, Func<T?> produce, Action<T>? onRelease)
    {
        Key = key;
        this.produce = produce;
        this.onRelease = onRelease;
    }

    public string Key { get; }

    public AssetStatus Status { get; private set; }

    public T? Result { get; private set; }

    public bool IsDone { get; private set; }

    /// <summary>How far the load has come, from 0 when asked to 1 once done.</summary>
    public float Progress { get; internal set; }

    /// <summary>False once released.</summary>
    public bool IsValid { get; private set; } = true;

    public bool KeepWaiting => !IsDone && IsValid;

    /// <summary>Raised once, on the frame the load finishes; subscribing after that calls the handler on the next frame.</summary>
    public event Action<AssetHandle<T>> Completed
    {
        add
        {
            if (IsDone)
                AssetLoader.Post(() => value(this));
            else
                completed += value;
        }
        remove => completed -= value;
    }

    internal void Finish()
    {
        if (!IsValid || IsDone)
            return;
        try
        {
            Result = produce();
            Status = Result is null ? AssetStatus.Failed : AssetStatus.Succeeded;
            if (Result is null)
                EngineLog.Warning($"No asset is known as '{Key}'");
        }
        catch (Exception e)
        {
            EngineLog.Exception(e, $"loading '{Key}'");
            Status = AssetStatus.Failed;
        }
        IsDone = true;
        Progress = 1f;
        completed?.Invoke(this);
        completed = null;
    }

    public void Release()
    {
        if (!IsValid)
            return;
        IsValid = false;
        if (Result is not null)
            onRelease?.Invoke(Result);
        Result = null;
        completed = null;
    }
}
