using System.Runtime.CompilerServices;
using Ropeburn.Platform.Rendering;
using Silk.NET.OpenGL;

namespace Ropeburn.Desktop.Gl;

/// <summary>
/// GPU copies of pictures, uploaded on first use and again when a texture's version moves. Render textures
/// stand-ins resolve to the colour texture of their framebuffer. No texture samples as plain white, so one shader
/// serves textured and untextured materials alike.
/// </summary>
internal sealed class TextureCache : IDisposable
{
    sealed class Entry
    {
        public uint Handle;
        public int Version = int.MinValue;
        public WeakReference<Texture2D>? Owner;
    }

    readonly GL gl;
    readonly ConditionalWeakTable<Texture2D, Entry> table = [];
    readonly List<Entry> entries = [];
    readonly RenderTargetCache targets;
    byte[] flipped = [];
    readonly HashSet<uint> clear = [];

    public uint White { get; }

    public TextureCache(GL gl, RenderTargetCache targets)
    {
        this.gl = gl;
        this.targets = targets;
        White = gl.GenTexture();
        gl.BindTexture(TextureTarget.Texture2D, White);
        ReadOnlySpan<byte> white = [255, 255, 255, 255];
        gl.TexImage2D(TextureTarget.Texture2D, 0, InternalFormat.Rgba8, 1, 1, 0, PixelFormat.Rgba, PixelType.UnsignedByte, white);
        SetSampling(false, false, false);
    }

    /// <summary>The GL texture to bind for <paramref name="texture"/>.</summary>
    public uint Resolve(Texture2D? texture)
    {
        if (texture == null)
            return White;
        if (RenderTexture.TryGetOwner(texture, out var rt))
            return targets.ColorTextureOf(rt);
        return Get(texture);
    }

    /// <summary>Whether the texture behind <paramref name="handle"/> is a picture with no alpha anywhere.</summary>
    public bool IsClear(uint handle) => clear.Contains(handle);

    uint Get(Texture2D texture)
    {
        if (!table.TryGetValue(texture, out var e))
        {
            e = new Entry { Handle = gl.GenTexture(), Owner = new WeakReference<Texture2D>(texture) };
            table.Add(texture, e);
            entries.Add(e);
        }
        if (e.Version != texture.Version)
        {
            PassClock.Count("textureUploads", 1);
            PassClock.Count("textureUploadKb", (long)texture.Width * texture.Height * 4 / 1024);
            if (PassClock.PerDraw)
                PassClock.Count($"upload[{texture.Name} {texture.Width}x{texture.Height}]", 1);
            Upload(texture, e.Handle);
            e.Version = texture.Version;
        }
        return e.Handle;
    }

    void Upload(Texture2D t, uint handle)
    {
        gl.BindTexture(TextureTarget.Texture2D, handle);
        var pixels = t.Pixels;
        int w = t.Width, h = t.Height;
        if (w <= 0 || h <= 0 || pixels.Length < w * h * 4)
        {
            // A picture whose bytes do not match its size would read past the array; show white instead.
            ReadOnlySpan<byte> white = [255, 255, 255, 255];
            gl.TexImage2D(TextureTarget.Texture2D, 0, InternalFormat.Rgba8, 1, 1, 0, PixelFormat.Rgba, PixelType.UnsignedByte, white);
            SetSampling(false, false, false);
            clear.Remove(handle);
            return;
        }
        bool seeThrough = true;
        for (int i = 3; i < w * h * 4 && seeThrough; i += 4)
            seeThrough = pixels[i] == 0;
        if (seeThrough)
            clear.Add(handle);
        else
            clear.Remove(handle);
        // Pictures keep their top row first and texture coordinates run up, while GL puts the first row at
        // the bottom: turn the rows over on the way in so that v = 1 is the picture's top.
        int row = w * 4;
        if (flipped.Length < row * h)
            flipped = new byte[row * h];
        for (int y = 0; y < h; y++)
            System.Buffer.BlockCopy(pixels, y * row, flipped, (h - 1 - y) * row, row);
        gl.PixelStore(PixelStoreParameter.UnpackAlignment, 1);
        gl.TexImage2D(TextureTarget.Texture2D, 0, InternalFormat.Rgba8, (uint)w, (uint)h, 0, PixelFormat.Rgba, PixelType.UnsignedByte, new ReadOnlySpan<byte>(flipped, 0, row * h));
        bool smooth = t.Filter != TextureFilter.Point;
        bool mips = t.MipMaps && t.Filter != TextureFilter.Point;
        if (mips)
            gl.GenerateMipmap(TextureTarget.Texture2D);
        SetSampling(smooth, mips, t.Wrap == TextureWrap.Repeat);
    }

    void SetSampling(bool smooth, bool mips, bool repeat)
    {
        var min = mips ? TextureMinFilter.LinearMipmapLinear : smooth ? TextureMinFilter.Linear : TextureMinFilter.Nearest;
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMinFilter, (int)min);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMagFilter, (int)(smooth ? TextureMagFilter.Linear : TextureMagFilter.Nearest));
        var wrap = repeat ? TextureWrapMode.Repeat : TextureWrapMode.ClampToEdge;
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureWrapS, (int)wrap);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureWrapT, (int)wrap);
    }

    /// <summary>Textures uploaded and still held, the white one aside.</summary>
    public int Count => entries.Count;

    public void Sweep()
    {
        for (int i = entries.Count - 1; i >= 0; i--)
        {
            if (entries[i].Owner is { } owner && !owner.TryGetTarget(out _))
            {
                clear.Remove(entries[i].Handle);
                gl.DeleteTexture(entries[i].Handle);
                entries.RemoveAt(i);
            }
        }
    }

    public void Dispose()
    {
        foreach (var e in entries)
            gl.DeleteTexture(e.Handle);
        entries.Clear();
        gl.DeleteTexture(White);
    }
}
