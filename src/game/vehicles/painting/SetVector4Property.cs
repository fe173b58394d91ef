using System.Numerics;
using Lumo.Customization;
using Ropeburn.Platform.Rendering;

// Kept outside any namespace: the scenes that use it name it plainly.
#pragma warning disable CA1050

/// <summary>Writes a four-float property (by default the main texture's scale and offset) into its renderers' block.</summary>
public class SetVector4Property : SetMaterialPropertyBlock
{
    public string propertyName = "_MainTex_ST";
    public Vector4 vector = new(1f, 1f, 0f, 0f);
    public int id = -1;

    protected override void OnEnable()
    {
        id = ShaderProperty.ToId(propertyName);
        UpdatePropertyBlock();
    }

    protected override void SetPropertyBlock()
    {
        if (id < 0)
            id = ShaderProperty.ToId(propertyName);
        PropertyBlock.SetVector(id, vector);
    }

    public void Refresh() => UpdatePropertyBlock();
}
