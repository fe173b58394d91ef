using System.Numerics;

namespace Ropeburn.Platform.Rendering;

/// <summary>
/// Per-renderer overrides of material properties. Two cars that share one paint material carry their own
/// colour this way without copying the material. A renderer keeps a copy of the block it is given, so a
/// later change to the block shows only once it is given again.
/// </summary>
public sealed class MaterialPropertyBlock
{
    internal readonly PropertyValues Values = new();

    public bool IsEmpty => Values.Count == 0;

    public void SetColor(string name, Color value) => SetColor(ShaderProperty.ToId(name), value);

    public void SetColor(int id, Color value) => Values.SetVector(id, value.ToVector4());

    public void SetVector(string name, Vector4 value) => SetVector(ShaderProperty.ToId(name), value);

    public void SetVector(int id, Vector4 value) => Values.SetVector(id, value);

    public void SetFloat(string name, float value) => SetFloat(ShaderProperty.ToId(name), value);

    public void SetFloat(int id, float value) => Values.SetFloat(id, value);

    public void SetTexture(string name, Texture2D? value) => SetTexture(ShaderProperty.ToId(name), value);

    public void SetTexture(int id, Texture2D? value) => Values.SetTexture(id, value);

    /// <summary>The colour under <paramref name="id"/>, or clear black when the block holds none.</summary>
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

    public void Clear() => Values.Clear();

    internal void CopyFrom(MaterialPropertyBlock other) => Values.CopyFrom(other.Values);
}
