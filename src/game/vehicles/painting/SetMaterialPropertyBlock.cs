using Ropeburn.Platform;
using Ropeburn.Platform.Rendering;

namespace Lumo.Customization;

/// <summary>
/// Writes one shader property into a property block and hands the block to a set of renderers, so that cars
/// sharing one material can each carry their own colour.
/// </summary>
public abstract class SetMaterialPropertyBlock : Actor
{
    public Renderer[] meshRenderers = [];

    private MaterialPropertyBlock? mpb;

    public MaterialPropertyBlock PropertyBlock
    {
        get
        {
            if (mpb is null)
            {
                mpb = new MaterialPropertyBlock();
                if (meshRenderers.Length == 0)
                    GetRenderers();
            }
            return mpb;
        }
    }

    protected abstract void SetPropertyBlock();

    /// <summary>The renderers on this object, or, when there are none, on it and below it.</summary>
    public void GetRenderers()
    {
        var found = new List<Renderer>();
        SceneObject.GetComponents(found);
        if (found.Count == 0)
            SceneObject.GetComponentsInChildren(found, includeInactive: true);
        meshRenderers = [.. found];
    }

    public virtual void ApplyPropertyBlock()
    {
        SetPropertyBlock();
        ApplyToRenderers();
    }

    public void ApplyToRenderers()
    {
        var block = PropertyBlock;
        foreach (var r in meshRenderers)
            r.SetPropertyBlock(block);
    }

    public void UpdatePropertyBlock() => ApplyPropertyBlock();

    public void ClearPropertyBlock()
    {
        foreach (var r in meshRenderers)
            r.SetPropertyBlock(new MaterialPropertyBlock());
    }
}
