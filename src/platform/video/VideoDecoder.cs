using SkiaSharp;

namespace Ropeburn.Platform.Video;

/// <summary>
/// Decodes the frames of an animated WebP or GIF into RGBA pixels, rows from the top. Frames that build on
/// earlier ones are composited in order: the buffer always holds one whole frame, and reaching another decodes
/// the chain of frames it needs from there.
/// </summary>
internal sealed class VideoDecoder : IDisposable
{
    // Browsers show GIF frames that ask for (almost) no time for a tenth of a second; files rely on it.
    const int ShortestFrameMs = 20;
    const int ShortFrameStandInMs = 100;

    readonly SKData data;
    readonly SKCodec codec;
    readonly SKImageInfo info;
    readonly double[] starts;
    readonly int[] required;
    readonly Stack<int> chain = new();
    int held = -1;

    VideoDecoder(SKData data, SKCodec codec)
    {
        this.data = data;
        this.codec = codec;
        SKImageInfo source = codec.Info;
        info = new SKImageInfo(source.Width, source.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        SKCodecFrameInfo[] frames = codec.FrameInfo;
        int count = Math.Max(1, frames.Length);
        starts = new double[count + 1];
        required = new int[count];
        for (int i = 0; i < count; i++)
        {
            int ms = i < frames.Length ? frames[i].Duration : 0;
            if (ms < ShortestFrameMs) ms = frames.Length > 1 ? ShortFrameStandInMs : 0;
            starts[i + 1] = starts[i] + ms / 1000.0;
            required[i] = i < frames.Length ? frames[i].RequiredFrame : -1;
        }
    }

    public int Width => info.Width;

    public int Height => info.Height;

    public int FrameCount => required.Length;

    /// <summary>Seconds: the sum of the frame durations.</summary>
    public double Length => starts[^1];

    /// <summary>Opens encoded bytes; gives none and says why when they are not a format that is played here.</summary>
    internal static VideoDecoder? Open(byte[] bytes, string name, out string? problem)
    {
        problem = null;
        SKData data = SKData.CreateCopy(bytes);
        SKCodec? codec = SKCodec.Create(data);
        if (codec == null)
        {
            data.Dispose();
            problem = $"'{name}' cannot be decoded: only animated WebP and GIF videos are played.";
            return null;
        }
        if (codec.Info.Width <= 0 || codec.Info.Height <= 0)
        {
            codec.Dispose();
            data.Dispose();
            problem = $"'{name}' has no picture.";
            return null;
        }
        if (Web.PictureLimits.Refusal(codec.Info.Width, codec.Info.Height, codec.FrameCount, name) is { } refusal)
        {
            codec.Dispose();
            data.Dispose();
            problem = refusal + ".";
            return null;
        }
        return new VideoDecoder(data, codec);
    }

    /// <summary>The frame showing <paramref name="seconds"/> into the clip (the last one at or past its end).</summary>
    internal int FrameAt(double seconds)
    {
        if (seconds <= 0) return 0;
        int index = Array.BinarySearch(starts, 0, FrameCount, seconds);
        if (index < 0) index = ~index - 1;
        return Math.Clamp(index, 0, FrameCount - 1);
    }

    internal double StartOf(int frame) => starts[Math.Clamp(frame, 0, FrameCount)];

    /// <summary>Brings <paramref name="pixels"/> (which must hold the frame decoded last) to frame <paramref name="frame"/>.</summary>
    internal bool Decode(int frame, byte[] pixels)
    {
        if (frame == held) return true;
        // Walk back through the frames this one builds on until one that stands alone, or the one held.
        chain.Clear();
        for (int f = frame; f >= 0; f = required[f])
        {
            chain.Push(f);
            if (f == held || required[f] < 0) break;
        }
        while (chain.Count > 0)
        {
            int f = chain.Pop();
            if (f == held) continue;
            int prior = required[f];
            if (prior < 0) Array.Clear(pixels);
            if (!DecodeOne(f, prior, pixels)) return false;
            held = f;
        }
        return true;
    }

    unsafe bool DecodeOne(int frame, int prior, byte[] pixels)
    {
        var options = new SKCodecOptions(frame, prior);
        fixed (byte* p = pixels)
        {
            SKCodecResult result = codec.GetPixels(info, (IntPtr)p, options);
            // A file cut short still shows what arrived.
            return result is SKCodecResult.Success or SKCodecResult.IncompleteInput;
        }
    }

    public void Dispose()
    {
        codec.Dispose();
        data.Dispose();
    }
}
