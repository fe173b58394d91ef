/*
 * Shows a sprite in the 3D scene through a child object that carries the mesh and its renderer.
 * Setting Sprite or Color before OnCreate only stores the value; OnCreate then builds the material
 * and the child and ends with Apply, which copies both values in. From then on each set reaches
 * the material at once through Apply. Each instance has its own material, while the quad mesh is
 * shared.
 */
using System.Numerics;
using Ropeburn.Platform;
using Ropeburn.Platform.Rendering;

namespace Ropeburn.Screens;

/// <summary>
/// A flat picture standing in the 3D map: one quad, one metre at scale 1, facing −z, drawn blended and unlit
/// with the sprite's part of its texture, times <see cref="Color"/>. Hidden while not enabled.
/// </summary>
public class MapSpriteRenderer : Actor
{
    private MeshRenderer? quad;
    private Material? material;
    private Sprite? sprite;
    private Color color = Color.White;

    /// <summary>
    /// Read only in OnCreate, for both the material's render queue and the renderer, so a later
    /// change has no effect.
    /// </summary>
    public int sortingOrder;

    public Sprite? Sprite
    {
        get => sprite;
        set
        {
            sprite = value;
            Apply();
        }
    }

    public Color Color
    {
        get => color;
        set
        {
            color = value;
            Apply();
        }
    }

    protected override void OnCreate()
    {
        material = new Material(ShaderKind.Transparent, Name + " Picture") { CullBackFaces = false, RenderQueue = Material.TransparentQueue + sortingOrder };
        var holder = new SceneObject(Name + " Quad");
        holder.Transform.SetParent(Transform, keepWorld: false);
        holder.AddComponent(new MeshFilter { Mesh = Quad() });
        quad = holder.AddComponent(new MeshRenderer { SharedMaterial = material, ShadowCastingMode = ShadowCastingMode.Off, ReceiveShadows = false, SortingOrder = sortingOrder });
        Apply();
    }

    protected override void OnEnable()
    {
        if (quad is not null)
            quad.Enabled = true;
    }

    protected override void OnDisable()
    {
        if (quad is not null && !quad.IsDestroyed)
            quad.Enabled = false;
    }

    private void Apply()
    {
        if (material is null)
            return;
        material.Color = color;
        material.MainTexture = sprite?.Texture;
        if (sprite is not null)
        {
            // The quad's texture coordinates run from 0 to 1, so the scale and offset pick out the
            // sprite's rectangle: x 0.5 with width 0.25 samples from 0.5 to 0.75 across the
            // texture.
            var uv = sprite.UvRect;
            material.MainTextureScale = new Vector2(uv.Width, uv.Height);
            material.MainTextureOffset = new Vector2(uv.X, uv.Y);
        }
    }

    private static Mesh? shared;

    private static Mesh Quad()
    {
        // Built on the first call and reused by every later picture, so altering it for one would
        // alter them all.
        if (shared is not null)
            return shared;
        shared = new Mesh("Map Picture Quad")
        {
            Vertices = [new(-0.5f, -0.5f, 0f), new(0.5f, -0.5f, 0f), new(0.5f, 0.5f, 0f), new(-0.5f, 0.5f, 0f)],
            Normals = [-Vector3.UnitZ, -Vector3.UnitZ, -Vector3.UnitZ, -Vector3.UnitZ],
            Uv = [new(0f, 0f), new(1f, 0f), new(1f, 1f), new(0f, 1f)],
            Colors = [Color.White, Color.White, Color.White, Color.White],
            Triangles = [0, 2, 1, 0, 3, 2],
        };
        shared.RecalculateBounds();
        return shared;
    }
}
