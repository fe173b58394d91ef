namespace Ropeburn.Platform.Rendering;

/// <summary>
/// A picture in memory: RGBA8 pixels, rows from the top. Bump <see cref="Version"/> (<see cref="Apply"/> does)
/// after editing the pixels so the renderer uploads it again.
/// </summary>
public sealed class Texture2D
{
    public Texture2D(int width, int height, string name = "Texture")
    {
        if (width <= 0 || height <= 0)
            throw new ArgumentOutOfRangeException(nameof(width), $"A texture of {width}x{height} has no pixels");
        Width = width;
        Height = height;
        Name = name;
        Pixels = new byte[width * height * 4];
    }

    public Texture2D(int width, int height, byte[] rgba, string name = "Texture")
        : this(width, height, name)
    {
        if (rgba.Length != width * height * 4)
            throw new ArgumentException($"Expected {width * height * 4} bytes for {width}x{height}, got {rgba.Length}", nameof(rgba));
        Pixels = rgba;
    }

    public string Name { get; set; }

    public int Width { get; private set; }

    public int Height { get; private set; }

    /// <summary>RGBA8, premultiplied alpha is not assumed: pixels are straight alpha.</summary>
    public byte[] Pixels { get; private set; }

    public int Version { get; private set; }

    public TextureFilter Filter { get; set; } = TextureFilter.Bilinear;

    public TextureWrap Wrap { get; set; } = TextureWrap.Clamp;

    public bool MipMaps { get; set; } = true;

    public void Apply() => Version++;

    /// <summary>Replaces the size and pixels at once (for a video frame of another size, say).</summary>
    public void Reinitialize(int width, int height, byte[] rgba)
    {
        if (rgba.Length != width * height * 4)
            throw new ArgumentException("Pixel count does not match the size", nameof(rgba));
        Width = width;
        Height = height;
        Pixels = rgba;
        Version++;
    }

    public Color32 GetPixel(int x, int y)
    {
        var i = ((y * Width) + x) * 4;
        return new Color32(Pixels[i], Pixels[i + 1], Pixels[i + 2], Pixels[i + 3]);
    }

    public void SetPixel(int x, int y, Color32 c)
    {
        var i = ((y * Width) + x) * 4;
        Pixels[i] = c.R;
        Pixels[i + 1] = c.G;
        Pixels[i + 2] = c.B;
        Pixels[i + 3] = c.A;
    }

    /// <summary>A 1x1 white texture for untextured drawing.</summary>
    public static Texture2D White { get; } = Solid(Color.White, "White");

    public static Texture2D Solid(Color color, string name)
    {
        var t = new Texture2D(1, 1, name);
        t.SetPixel(0, 0, color);
        return t;
    }
}
