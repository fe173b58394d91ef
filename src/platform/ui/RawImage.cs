using System.Numerics;
using Ropeburn.Platform.Rendering;

namespace Ropeburn.Platform.Ui;

/// <summary>
/// Shows a whole texture, or the part of it in <see cref="UvRect"/>: camera previews, render textures and
/// video frames, whose pixels change under the same texture.
/// </summary>
public class RawImage : Graphic
{
    Texture2D? texture;
    Rect uvRect = new(0, 0, 1, 1);

    public Texture2D? Texture
    {
        get => texture;
        set
        {
            if (texture == value) return;
            texture = value;
            SetVerticesDirty();
        }
    }

    /// <summary>The part of the texture shown, in texture coordinates (v up).</summary>
    public Rect UvRect
    {
        get => uvRect;
        set
        {
            if (uvRect == value) return;
            uvRect = value;
            SetVerticesDirty();
        }
    }

    public override Texture2D MainTexture => texture ?? UiAtlas.Shared.White.Texture;

    public override Vector2 PreferredSize => texture == null ? new(-1, -1) : new(texture.Width * uvRect.Width, texture.Height * uvRect.Height);

    protected override void Populate(UiMesh mesh, Rect rect) => ImageGeometry.Simple(mesh, rect, texture == null ? UiAtlas.Shared.White.UvRect : uvRect, Color);
}
