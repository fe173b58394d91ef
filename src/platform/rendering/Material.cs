using System.Numerics;

namespace Ropeburn.Platform.Rendering;

/// <summary>
/// How a surface looks: its shading kind, colour, texture, gloss and glow, and when it is drawn. Many renderers
/// share one material; <see cref="Clone"/> makes one to change on its own, and a
/// <see cref="MaterialPropertyBlock"/> overrides values for one renderer without a copy.
/// </summary>
public sealed class Material
{
    /// <summary>Opaque things draw from this queue up.</summary>
    public const int GeometryQueue = 2000;

    /// <summary>Blended things draw from this queue up, after every opaque thing, far to near.</summary>
    public const int TransparentQueue = 3000;

    internal readonly PropertyValues Values = new();
    ShaderKind kind;
    int renderQueue = -1;

    public string Name { get; set; }

    public Material(ShaderKind kind = ShaderKind.Lit, string name = "Material")
    {
        Name = name;
        this.kind = kind;
        Color = Color.White;
        Glossiness = 0.3f;
        MainTextureScale = Vector2.One;
    }

    /// <summary>A copy with the same values; changing it leaves the original alone.</summary>
    public Material(Material source)
    {
        ArgumentNullException.ThrowIfNull(source);
        Name = source.Name;
        kind = source.kind;
        renderQueue = source.renderQueue;
        CullBackFaces = source.CullBackFaces;
        DrawsNothing = source.DrawsNothing;
        Values.CopyFrom(source.Values);
    }

    public Material Clone() => new(this);

    /// <summary>
    /// Stands for a sub-mesh that another renderer draws, where two renderers share one mesh: the renderer skips
    /// every sub-mesh in it, whatever its colour or paint, so the triangles cost nothing.
    /// </summary>
    public bool DrawsNothing { get; init; }

    public ShaderKind Kind
    {
        get => kind;
        set
        {
            kind = value;
            Version++;
        }
    }

    /// <summary>Draw order: lower first. Unless set, opaque kinds use 2000 and blended kinds 3000.</summary>
    public int RenderQueue
    {
        get => renderQueue >= 0 ? renderQueue : (IsBlended ? TransparentQueue : GeometryQueue);
        set
        {
            renderQueue = value;
            Version++;
        }
    }

    /// <summary>Whether the kind blends with what lies behind (and so writes no depth).</summary>
    public bool IsBlended => kind is ShaderKind.Transparent or ShaderKind.Additive;

    /// <summary>Whether faces seen from behind are skipped; off for thin things seen from both sides, such as flags.</summary>
    public bool CullBackFaces { get; set; } = true;

    /// <summary>Changes whenever a value changes.</summary>
    public int Version { get; private set; }

    public Color Color
    {
        get => GetColor(ShaderProperty.Color);
        set => SetColor(ShaderProperty.Color, value);
    }

    public Texture2D? MainTexture
    {
        get => GetTexture(ShaderProperty.MainTex);
        set => SetTexture(ShaderProperty.MainTex, value);
    }

    public Vector2 MainTextureScale
    {
        get
        {
            var st = GetVector(ShaderProperty.MainTexST);
            return new Vector2(st.X, st.Y);
        }
        set
        {
            var st = GetVector(ShaderProperty.MainTexST);
            SetVector(ShaderProperty.MainTexST, new Vector4(value.X, value.Y, st.Z, st.W));
        }
    }

    public Vector2 MainTextureOffset
    {
        get
        {
            var st = GetVector(ShaderProperty.MainTexST);
            return new Vector2(st.Z, st.W);
        }
        set
        {
            var st = GetVector(ShaderProperty.MainTexST);
            SetVector(ShaderProperty.MainTexST, new Vector4(st.X, st.Y, value.X, value.Y));
        }
    }

    /// <summary>0 (matt) to 1 (a small sharp highlight, as on fresh paint).</summary>
    public float Glossiness
    {
        get => GetFloat(ShaderProperty.Glossiness);
        set => SetFloat(ShaderProperty.Glossiness, Math.Clamp(value, 0f, 1f));
    }

    public Color EmissionColor
    {
        get => GetColor(ShaderProperty.EmissionColor);
        set => SetColor(ShaderProperty.EmissionColor, value);
    }

    public void SetColor(int id, Color value)
    {
        Values.SetVector(id, value.ToVector4());
        Version++;
    }

    public void SetColor(string name, Color value) => SetColor(ShaderProperty.ToId(name), value);

    public void SetVector(int id, Vector4 value)
    {
        Values.SetVector(id, value);
        Version++;
    }

    public void SetVector(string name, Vector4 value) => SetVector(ShaderProperty.ToId(name), value);

    public void SetFloat(int id, float value)
    {
        Values.SetFloat(id, value);
        Version++;
    }

    public void SetFloat(string name, float value) => SetFloat(ShaderProperty.ToId(name), value);

    public void SetTexture(int id, Texture2D? value)
    {
        Values.SetTexture(id, value);
        Version++;
    }

    public void SetTexture(string name, Texture2D? value) => SetTexture(ShaderProperty.ToId(name), value);

    /// <summary>The colour under <paramref name="id"/>; clear black when the material has none.</summary>
    public Color GetColor(int id) => Values.TryGetVector(id, out var v) ? new Color(v.X, v.Y, v.Z, v.W) : Color.Clear;

    public Color GetColor(string name) => GetColor(ShaderProperty.ToId(name));

    public Vector4 GetVector(int id) => Values.TryGetVector(id, out var v) ? v : Vector4.Zero;

    public Vector4 GetVector(string name) => GetVector(ShaderProperty.ToId(name));

    public float GetFloat(int id) => Values.TryGetVector(id, out var v) ? v.X : 0f;

    public float GetFloat(string name) => GetFloat(ShaderProperty.ToId(name));

    public Texture2D? GetTexture(int id) => Values.TryGetTexture(id, out var t) ? t : null;

    public Texture2D? GetTexture(string name) => GetTexture(ShaderProperty.ToId(name));

    public bool HasProperty(int id) => Values.Has(id);

    public bool HasProperty(string name) => Values.Has(ShaderProperty.ToId(name));

    public override string ToString() => $"{Name} ({kind})";
}
