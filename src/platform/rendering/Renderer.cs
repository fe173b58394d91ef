namespace Ropeburn.Platform.Rendering;

/// <summary>
/// Something the renderer draws: its materials (one per sub-mesh), per-renderer overrides, and how it takes
/// part in shadows. Enabled renderers on active objects are listed in <see cref="AllRenderers"/> for the
/// renderer to read each frame.
/// </summary>
public abstract class Renderer : Actor
{
    static readonly List<Renderer> enabledRenderers = [];

    Material?[] sharedMaterials = [];
    readonly MaterialPropertyBlock block = new();
    bool hasBlock;
    bool materialsInstanced;

    /// <summary>Every renderer that is active and enabled.</summary>
    public static IReadOnlyList<Renderer> AllRenderers => enabledRenderers;

    /// <summary>Materials by sub-mesh; a renderer with more sub-meshes than materials repeats the last one.</summary>
    public Material?[] SharedMaterials
    {
        get => sharedMaterials;
        set
        {
            sharedMaterials = value ?? [];
            materialsInstanced = false;
        }
    }

    public Material? SharedMaterial
    {
        get => sharedMaterials.Length > 0 ? sharedMaterials[0] : null;
        set
        {
            if (sharedMaterials.Length == 0)
                sharedMaterials = new Material?[1];
            sharedMaterials[0] = value;
            materialsInstanced = false;
        }
    }

    /// <summary>
    /// This renderer's own first material: the first read copies the shared materials, so changing the result
    /// changes this renderer alone. Prefer a property block where only values change.
    /// </summary>
    public Material? Material
    {
        get
        {
            InstanceMaterials();
            return SharedMaterial;
        }
        set => SharedMaterial = value;
    }

    /// <summary>This renderer's own materials, copied from the shared ones on first read.</summary>
    public Material?[] Materials
    {
        get
        {
            InstanceMaterials();
            return sharedMaterials;
        }
        set => SharedMaterials = value;
    }

    public ShadowCastingMode ShadowCastingMode { get; set; } = ShadowCastingMode.On;

    public bool ReceiveShadows { get; set; } = true;

    /// <summary>Among blended things of one queue, higher draws later (on top).</summary>
    public int SortingOrder { get; set; }

    /// <summary>The material for sub-mesh <paramref name="index"/>, following the repeat-the-last rule.</summary>
    /// <summary>Whether sub-mesh <paramref name="index"/> is drawn at all: not when its material draws nothing.</summary>
    public bool Draws(int index) => MaterialFor(index) is not { DrawsNothing: true };

    public Material? MaterialFor(int index)
    {
        if (sharedMaterials.Length == 0)
            return null;
        return sharedMaterials[Math.Min(index, sharedMaterials.Length - 1)];
    }

    /// <summary>Gives this renderer a copy of <paramref name="properties"/>; none (or an empty block) removes the overrides.</summary>
    public void SetPropertyBlock(MaterialPropertyBlock? properties)
    {
        if (properties == null || properties.IsEmpty)
        {
            block.Clear();
            hasBlock = false;
            return;
        }
        block.CopyFrom(properties);
        hasBlock = true;
    }

    /// <summary>Copies this renderer's overrides into <paramref name="destination"/> (empty when there are none).</summary>
    public void GetPropertyBlock(MaterialPropertyBlock destination)
    {
        ArgumentNullException.ThrowIfNull(destination);
        if (hasBlock)
            destination.CopyFrom(block);
        else
            destination.Clear();
    }

    public bool HasPropertyBlock => hasBlock;

    /// <summary>The renderer's overrides as it holds them; read by the renderer, not to be changed.</summary>
    internal MaterialPropertyBlock? PropertyBlock => hasBlock ? block : null;

    /// <summary>Whether the object's layer is one the camera sees.</summary>
    public bool VisibleTo(Camera camera) => camera.Sees(SceneObject.Layer);

    void InstanceMaterials()
    {
        if (materialsInstanced)
            return;
        var copies = new Material?[sharedMaterials.Length];
        for (int i = 0; i < copies.Length; i++)
            copies[i] = sharedMaterials[i]?.Clone();
        sharedMaterials = copies;
        materialsInstanced = true;
    }

    protected internal override void OnEnable()
    {
        if (!enabledRenderers.Contains(this))
            enabledRenderers.Add(this);
    }

    protected internal override void OnDisable() => enabledRenderers.Remove(this);

    protected internal override void OnDestroy() => enabledRenderers.Remove(this);
}
