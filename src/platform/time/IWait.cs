namespace Ropeburn.Platform;

/// <summary>Something a routine can yield to wait on; asked once a frame whether it still holds the routine.</summary>
public interface IWait
{
    /// <summary>Called when the routine yields it, so one instance can be yielded again.</summary>
    void Begin() { }

    bool KeepWaiting { get; }
}
