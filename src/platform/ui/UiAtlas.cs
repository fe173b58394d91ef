using Ropeburn.Platform.Rendering;

namespace Ropeburn.Platform.Ui;

/// <summary>
/// Shared texture pages that labels and small run-time pictures are copied into, so that a screen of
/// buttons and captions draws in a few commands instead of one per label. Anything wider than
/// <see cref="MaxItemWidth"/> or taller than <see cref="MaxItemHeight"/> keeps a texture of its own;
/// captions are wide and short, so the width allows a whole title at 4K.
/// </summary>
public sealed class UiAtlas
{
    public const int PageSize = 2048;
    public const int MaxItemWidth = 1024;
    public const int MaxItemHeight = 384;

    readonly List<(Texture2D Texture, AtlasAllocator Allocator)> pages = new();
    Sprite? white;

    /// <summary>The atlas that labels use.</summary>
    public static UiAtlas Shared { get; } = new();

    public int PageCount => pages.Count;

    /// <summary>
    /// A white block in the first page: plain rectangles draw with it, so they batch with the labels and
    /// sprites around them. Its texture coordinates stay inside the block, away from filtered edges.
    /// </summary>
    public Sprite White
    {
        get
        {
            if (white != null) return white;
            var pixels = new byte[8 * 8 * 4];
            Array.Fill(pixels, (byte)255);
            if (!TryAdd(8, 8, pixels, out var s)) throw new InvalidOperationException("The UI atlas has no room for its white block.");
            white = new Sprite(s.Texture, new Rect(s.X + 3, s.Texture.Height - s.Y - 5, 2, 2), new System.Numerics.Vector2(0.5f), default, 100f, "white");
            return white;
        }
    }

    /// <summary>
    /// Copies a small picture (rows from the top, straight alpha) into a page and gives a sprite of it; a
    /// picture too large for the atlas gets a texture of its own. Content packs its icons and slabs this
    /// way so that they draw in one command with the labels on them.
    /// </summary>
    public Sprite AddSprite(int width, int height, byte[] rgba, System.Numerics.Vector4 border = default, string name = "sprite", float pixelsPerUnit = 100f)
    {
        if (TryAdd(width, height, rgba, out var s))
        {
            return new Sprite(s.Texture, new Rect(s.X, s.Texture.Height - s.Y - height, width, height), new System.Numerics.Vector2(0.5f), border, pixelsPerUnit, name);
        }
        var own = new Texture2D(width, height, rgba, name);
        return new Sprite(own, new Rect(0, 0, width, height), new System.Numerics.Vector2(0.5f), border, pixelsPerUnit, name);
    }

    /// <summary>A place in a page for a picture of the given size, or false when it should have its own texture.</summary>
    public bool TryAdd(int width, int height, byte[] rgba, out AtlasSlot slot)
    {
        slot = default;
        if (width > MaxItemWidth || height > MaxItemHeight || width <= 0 || height <= 0) return false;
        for (var i = 0; ; i++)
        {
            if (i == pages.Count)
            {
                var texture = new Texture2D(PageSize, PageSize, $"UI atlas {i}") { MipMaps = false };
                pages.Add((texture, new AtlasAllocator(PageSize, PageSize, padding: 1)));
            }
            var (page, allocator) = pages[i];
            if (!allocator.TryAllocate(width, height, out var r)) continue;
            slot = new AtlasSlot(page, r.X, r.Y, width, height);
            Write(slot, rgba, allocator.Padding);
            return true;
        }
    }

    /// <summary>Gives a slot's space back; its pixels stay until something else is written there.</summary>
    public void Remove(AtlasSlot slot)
    {
        foreach (var (texture, allocator) in pages)
        {
            if (texture != slot.Texture) continue;
            allocator.Free((slot.X, slot.Y, slot.Width, slot.Height));
            return;
        }
    }

    static void Write(AtlasSlot slot, byte[] rgba, int padding)
    {
        var t = slot.Texture;
        var dst = t.Pixels;
        // Clear the padding ring too, so filtering at the edge reads transparent, not an old neighbour.
        var x0 = Math.Max(0, slot.X - padding);
        var x1 = Math.Min(t.Width, slot.X + slot.Width + padding);
        var y0 = Math.Max(0, slot.Y - padding);
        var y1 = Math.Min(t.Height, slot.Y + slot.Height + padding);
        for (var y = y0; y < y1; y++)
        {
            Array.Clear(dst, (y * t.Width + x0) * 4, (x1 - x0) * 4);
        }
        for (var y = 0; y < slot.Height; y++)
        {
            Buffer.BlockCopy(rgba, y * slot.Width * 4, dst, ((slot.Y + y) * t.Width + slot.X) * 4, slot.Width * 4);
        }
        t.Apply();
    }
}

/// <summary>A rectangle of an atlas page, in pixels with rows from the top as the texture stores them.</summary>
public readonly record struct AtlasSlot(Texture2D Texture, int X, int Y, int Width, int Height)
{
    /// <summary>The slot in texture coordinates, v up from the bottom.</summary>
    public Rect Uv => new(X / (float)Texture.Width, 1f - (Y + Height) / (float)Texture.Height, Width / (float)Texture.Width, Height / (float)Texture.Height);
}
