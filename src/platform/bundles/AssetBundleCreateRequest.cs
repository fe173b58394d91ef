namespace Ropeburn.Platform.Bundles;

/// <summary>A bundle load under way; done once the archive is read (or refused).</summary>
public sealed class AssetBundleCreateRequest : IWait
{
    private volatile bool isDone;

    public bool IsDone => isDone;

    public float Progress => isDone ? 1f : 0f;

    /// <summary>The bundle, or null when it could not be loaded.</summary>
    public AssetBundle? AssetBundle { get; private set; }

    public bool KeepWaiting => !isDone;

    internal void Complete(AssetBundle? bundle)
    {
        AssetBundle = bundle;
        isDone = true;
    }
}
