using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;

namespace Ropeburn.Platform.Rendering;

/// <summary>
/// A picture that a camera draws into (see <see cref="Camera.TargetTexture"/>) and that materials and interface
/// images show through <see cref="Texture"/>, such as a live preview of a car. Its pixels live only where a
/// renderer draws; without a window it stays blank. Temporary textures are pooled by size so that a screen
/// that opens often reuses one.
/// </summary>
public sealed class RenderTexture
{
    static readonly List<RenderTexture> pool = [];
    static readonly ConditionalWeakTable<Texture2D, RenderTexture> owners = [];

    int width;
    int height;
    int version;

    public RenderTexture(int width, int height, int depthBits = 24, int antiAliasing = 1)
    {
        if (width <= 0 || height <= 0)
            throw new ArgumentOutOfRangeException(nameof(width), $"a render texture needs a positive size, not {width}x{height}");
        this.width = width;
        this.height = height;
        DepthBits = depthBits;
        AntiAliasing = NormaliseSamples(antiAliasing);
        Texture = new Texture2D(width, height, "Render texture");
        owners.Add(Texture, this);
    }

    public int Width => width;

    public int Height => height;

    /// <summary>Changes when the size changes or the texture is released.</summary>
    public int Version => version;

    /// <summary>
    /// Stands for this render texture wherever a picture is asked for (a material's texture, an interface image):
    /// the renderer shows what the camera drew in its place. Its own pixels are not the picture.
    /// </summary>
    public Texture2D Texture { get; }

    /// <summary>The render texture that <paramref name="texture"/> stands for, if it is one's <see cref="Texture"/>.</summary>
    public static bool TryGetOwner(Texture2D texture, [NotNullWhen(true)] out RenderTexture? owner) => owners.TryGetValue(texture, out owner);

    /// <summary>0 for no depth buffer, else 16 or 24.</summary>
    public int DepthBits { get; }

    /// <summary>Samples per pixel: 1, 2, 4 or 8.</summary>
    public int AntiAliasing { get; }

    /// <summary>Whether the texture is in use; a released one holds no pixels until it is drawn into again.</summary>
    public bool IsCreated { get; private set; }

    /// <summary>Whether pixels were ever drawn into it (set by the renderer).</summary>
    public bool HasContent { get; internal set; }

    /// <summary>Marks the texture in use; drawing into it does the same.</summary>
    public bool Create()
    {
        IsCreated = true;
        return true;
    }

    /// <summary>Frees the pixels; the renderer drops its copy on the next frame.</summary>
    public void Release()
    {
        IsCreated = false;
        HasContent = false;
        version++;
    }

    /// <summary>Changes the size; the pixels are lost.</summary>
    public void Resize(int newWidth, int newHeight)
    {
        if (newWidth <= 0 || newHeight <= 0)
            throw new ArgumentOutOfRangeException(nameof(newWidth), $"a render texture needs a positive size, not {newWidth}x{newHeight}");
        width = newWidth;
        height = newHeight;
        Texture.Reinitialize(newWidth, newHeight, new byte[newWidth * newHeight * 4]);
        HasContent = false;
        version++;
    }

    internal bool InPool { get; private set; }

    /// <summary>A texture of this size from the pool, or a new one; give it back with <see cref="ReleaseTemporary"/>.</summary>
    public static RenderTexture GetTemporary(int width, int height, int depthBits = 24, int antiAliasing = 1)
    {
        int samples = NormaliseSamples(antiAliasing);
        for (int i = 0; i < pool.Count; i++)
        {
            var t = pool[i];
            if (t.width == width && t.height == height && t.DepthBits == depthBits && t.AntiAliasing == samples)
            {
                pool.RemoveAt(i);
                t.InPool = false;
                t.Create();
                return t;
            }
        }
        var created = new RenderTexture(width, height, depthBits, samples);
        created.Create();
        return created;
    }

    /// <summary>Returns a texture to the pool; giving back one twice is ignored.</summary>
    public static void ReleaseTemporary(RenderTexture? texture)
    {
        if (texture == null || texture.InPool)
            return;
        texture.InPool = true;
        texture.HasContent = false;
        pool.Add(texture);
    }

    static int NormaliseSamples(int samples) => samples >= 8 ? 8 : samples >= 4 ? 4 : samples >= 2 ? 2 : 1;
}
