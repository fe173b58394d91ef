namespace Ropeburn.Platform;

/// <summary>The drawable area of the window, in pixels.</summary>
public static class Screen
{
    public static int Width { get; private set; } = 1280;

    public static int Height { get; private set; } = 720;

    /// <summary>Dots per inch; 96 on a plain desktop screen, more on a high-density one.</summary>
    public static float Dpi { get; set; } = 96f;

    public static float Aspect => Height == 0 ? 1f : (float)Width / Height;

    public static event Action? Resized;

    /// <summary>Set by the desktop when the window changes size (and by tests).</summary>
    public static void SetSize(int width, int height)
    {
        if (width <= 0 || height <= 0 || (width == Width && height == Height))
            return;
        Width = width;
        Height = height;
        Resized?.Invoke();
    }
}
