namespace Ropeburn.Platform;

/// <summary>
/// The drawable area of the window, in pixels, and the safe area inside it that the game lays out in: the largest
/// rectangle centred in the window whose width over height stays between <see cref="MinAspect"/> and
/// <see cref="MaxAspect"/>. A window narrower or wider than that shows bars beside or above the game, so every
/// screen keeps the shape it was made for whatever shape the window takes.
/// </summary>
public static class Screen
{
    /// <summary>The narrowest shape the game lays out in, 4:3.</summary>
    public const float DefaultMinAspect = 4f / 3f;

    /// <summary>The widest shape the game lays out in, 21:9.</summary>
    public const float DefaultMaxAspect = 21f / 9f;

    public static int Width { get; private set; } = 1280;

    public static int Height { get; private set; } = 720;

    /// <summary>Dots per inch; 96 on a plain desktop screen, more on a high-density one.</summary>
    public static float Dpi { get; set; } = 96f;

    public static float Aspect => Height == 0 ? 1f : (float)Width / Height;

    public static float MinAspect { get; private set; } = DefaultMinAspect;

    public static float MaxAspect { get; private set; } = DefaultMaxAspect;

    /// <summary>Where the game is drawn and laid out, in window pixels from the bottom left; whole pixels.</summary>
    public static Rect SafeArea { get; private set; } = new(0, 0, 1280, 720);

    public static event Action? Resized;

    /// <summary>Set by the desktop when the window changes size (and by tests).</summary>
    public static void SetSize(int width, int height)
    {
        if (width <= 0 || height <= 0 || (width == Width && height == Height))
            return;
        Width = width;
        Height = height;
        SafeArea = Fit(width, height, MinAspect, MaxAspect);
        Resized?.Invoke();
    }

    /// <summary>Sets the range of shapes the game lays out in; outside it the window is letterboxed or pillarboxed.</summary>
    public static void SetAspectRange(float min, float max)
    {
        if (!(min > 0) || !(max >= min) || !float.IsFinite(max))
            throw new ArgumentOutOfRangeException(nameof(min), $"an aspect range needs 0 < min <= max, not {min} to {max}");
        MinAspect = min;
        MaxAspect = max;
        SafeArea = Fit(Width, Height, min, max);
        Resized?.Invoke();
    }

    /// <summary>Whether a point in window pixels lies in the safe area, not in a bar.</summary>
    public static bool InSafeArea(System.Numerics.Vector2 point)
    {
        var r = SafeArea;
        return point.X >= r.X && point.X < r.XMax && point.Y >= r.Y && point.Y < r.YMax;
    }

    /// <summary>The safe area of a window of the given size: the window itself when its shape is in range.</summary>
    public static Rect Fit(int width, int height, float minAspect, float maxAspect)
    {
        var aspect = (float)width / height;
        float w = width, h = height;
        if (aspect > maxAspect)
            w = MathF.Min(width, MathF.Round(height * maxAspect));
        else if (aspect < minAspect)
            h = MathF.Min(height, MathF.Round(width / minAspect));
        // Bars of whole pixels, the odd one on the right or at the top.
        return new Rect(MathF.Floor((width - w) / 2f), MathF.Floor((height - h) / 2f), w, h);
    }
}
