using System.Numerics;

namespace Ropeburn.Platform.Rendering;

/// <summary>
/// A rectangle of a texture to draw in the canvas, with its pivot and the borders that stay unstretched when
/// it is drawn sliced. Rect and border in texture pixels, rect origin at the texture's bottom left. A sprite
/// with borders draws its texture at full detail only, without mip levels.
/// </summary>
public sealed class Sprite
{
    public Sprite(Texture2D texture, Rect rect, Vector2 pivot, Vector4 border = default, float pixelsPerUnit = 100f, string? name = null)
    {
        Texture = texture;
        Rect = rect;
        Pivot = pivot;
        Border = border;
        PixelsPerUnit = pixelsPerUnit;
        Name = name ?? texture.Name;
        // Slicing squeezes the edge bands one way only, and a mip level is picked for the squeezed way: a slab
        // drawn just taller than its borders took a blurred level whose side strips stood out as grey stubs.
        if (border != Vector4.Zero)
            texture.MipMaps = false;
    }

    /// <summary>A sprite of the whole texture, pivot in the middle.</summary>
    public static Sprite Of(Texture2D texture, Vector4 border = default, string? name = null) =>
        new(texture, new Rect(0, 0, texture.Width, texture.Height), new Vector2(0.5f, 0.5f), border, 100f, name);

    public string Name { get; set; }

    public Texture2D Texture { get; }

    public Rect Rect { get; }

    /// <summary>0..1 within the rect.</summary>
    public Vector2 Pivot { get; }

    /// <summary>Left, bottom, right, top borders in pixels for 9-slice drawing.</summary>
    public Vector4 Border { get; }

    public float PixelsPerUnit { get; }

    /// <summary>The rect in texture coordinates 0..1, v up from the bottom.</summary>
    public Rect UvRect => new(Rect.X / Texture.Width, Rect.Y / Texture.Height, Rect.Width / Texture.Width, Rect.Height / Texture.Height);
}
