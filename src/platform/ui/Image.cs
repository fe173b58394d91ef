using System.Numerics;
using Ropeburn.Platform.Rendering;

namespace Ropeburn.Platform.Ui;

/// <summary>
/// Shows a sprite in its rectangle: stretched, nine-sliced by the sprite's borders, or filled as a bar or
/// a clock sweep by <see cref="FillAmount"/>. Without a sprite it is a plain coloured rectangle.
/// </summary>
public class Image : Graphic
{
    // Units per sprite pixel at a multiplier of 1: a sprite made at 100 pixels per unit maps one pixel to one unit.
    const float ReferencePixelsPerUnit = 100f;

    Sprite? sprite;
    ImageType type;
    FillMethod fillMethod = FillMethod.Radial360;
    int fillOrigin;
    float fillAmount = 1f;
    bool fillClockwise = true;
    bool preserveAspect;
    readonly bool fillCenter = true;
    float pixelsPerUnitMultiplier = 1f;

    public Sprite? Sprite { get => sprite; set => Set(ref sprite, value); }
    public ImageType Type { get => type; set => Set(ref type, value); }
    public FillMethod FillMethod { get => fillMethod; set => Set(ref fillMethod, value); }

    /// <summary>See <see cref="Ui.FillOrigin"/> for the values of each method.</summary>
    public int FillOrigin { get => fillOrigin; set => Set(ref fillOrigin, value); }

    public float FillAmount { get => fillAmount; set => Set(ref fillAmount, Math.Clamp(value, 0f, 1f)); }
    public bool FillClockwise { get => fillClockwise; set => Set(ref fillClockwise, value); }

    /// <summary>For simple and filled images: keep the sprite's proportions inside the rectangle.</summary>
    public bool PreserveAspect { get => preserveAspect; set => Set(ref preserveAspect, value); }

    /// <summary>Makes sliced borders thinner (above 1) or thicker (below 1) than the sprite's pixels.</summary>
    public float PixelsPerUnitMultiplier { get => pixelsPerUnitMultiplier; set => Set(ref pixelsPerUnitMultiplier, MathF.Max(0.01f, value)); }

    Vector2 textureScale = Vector2.One;
    Vector2 textureOffset;

    /// <summary>
    /// Scales the sprite's texture coordinates, as a material's tiling would: a sheet of 4 by 2 frames
    /// shows one frame at (0.25, 0.5). Give the texture repeat wrapping when the offset leaves 0 to 1.
    /// </summary>
    public Vector2 TextureScale { get => textureScale; set => Set(ref textureScale, value); }

    /// <summary>Moves the texture coordinates after <see cref="TextureScale"/>, in texture units.</summary>
    public Vector2 TextureOffset { get => textureOffset; set => Set(ref textureOffset, value); }

    public override Texture2D MainTexture => (sprite ?? UiAtlas.Shared.White).Texture;

    public override Vector2 PreferredSize => sprite == null ? new(-1, -1) : SpriteUnits(sprite.Rect.Size);

    Vector2 SpriteUnits(Vector2 pixels) => pixels * (ReferencePixelsPerUnit / sprite!.PixelsPerUnit) / pixelsPerUnitMultiplier;

    void Set<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value)) return;
        field = value;
        SetVerticesDirty();
    }

    protected override void Populate(UiMesh mesh, Rect rect)
    {
        var uv = (sprite ?? UiAtlas.Shared.White).UvRect;
        if (textureScale != Vector2.One || textureOffset != Vector2.Zero)
        {
            uv = new Rect(uv.X * textureScale.X + textureOffset.X, uv.Y * textureScale.Y + textureOffset.Y, uv.Width * textureScale.X, uv.Height * textureScale.Y);
        }
        var c = Color;
        if (preserveAspect && sprite != null && type != ImageType.Sliced)
        {
            rect = ImageGeometry.PreserveAspect(rect, sprite.Rect.Size, RectTransform.Pivot);
        }
        switch (type)
        {
            case ImageType.Sliced when sprite != null && sprite.Border != Vector4.Zero:
                var scale = ReferencePixelsPerUnit / sprite.PixelsPerUnit / pixelsPerUnitMultiplier;
                var b = sprite.Border;
                var tex = new Vector2(sprite.Texture.Width, sprite.Texture.Height);
                var uvBorder = new Vector4(b.X / tex.X, b.Y / tex.Y, b.Z / tex.X, b.W / tex.Y);
                ImageGeometry.Sliced(mesh, rect, uv, b * scale, uvBorder, c, fillCenter);
                break;
            case ImageType.Filled when fillMethod == FillMethod.Radial360:
                ImageGeometry.FilledRadial360(mesh, rect, uv, fillOrigin, fillClockwise, fillAmount, c);
                break;
            case ImageType.Filled:
                ImageGeometry.FilledLinear(mesh, rect, uv, fillMethod, fillOrigin, fillAmount, c);
                break;
            default:
                ImageGeometry.Simple(mesh, rect, uv, c);
                break;
        }
    }
}
