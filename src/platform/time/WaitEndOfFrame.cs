namespace Ropeburn.Platform;

/// <summary>Resumes the routine at the end of this frame, after layout.</summary>
public sealed class WaitEndOfFrame
{
    public static readonly WaitEndOfFrame Instance = new();

    private WaitEndOfFrame()
    {
    }
}
