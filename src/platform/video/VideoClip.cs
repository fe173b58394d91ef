namespace Ropeburn.Platform.Video;

/// <summary>
/// An encoded animation held in memory (animated WebP or GIF), as content ships it. Its length is read from the
/// file's own frame durations when the clip is made; a file that cannot be decoded has length 0 and a
/// <see cref="Problem"/>, which the player reports when asked to play it.
/// </summary>
public sealed class VideoClip
{
    public VideoClip(string name, byte[] data)
    {
        ArgumentNullException.ThrowIfNull(name);
        ArgumentNullException.ThrowIfNull(data);
        Name = name;
        Data = data;
        using var probe = VideoDecoder.Open(data, name, out string? problem);
        Problem = problem;
        if (probe != null)
        {
            Width = probe.Width;
            Height = probe.Height;
            FrameCount = probe.FrameCount;
            Length = probe.Length;
        }
    }

    public string Name { get; }

    public byte[] Data { get; }

    public int Width { get; }

    public int Height { get; }

    public int FrameCount { get; }

    /// <summary>Seconds.</summary>
    public double Length { get; }

    /// <summary>Why the clip cannot be played, or none.</summary>
    public string? Problem { get; }

    public override string ToString() => Name;
}
