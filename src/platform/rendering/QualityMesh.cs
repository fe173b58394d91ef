namespace Ropeburn.Platform.Rendering;

/// <summary>
/// Gives its object's mesh filter the version of a mesh that the quality level in use shows (by default the full
/// one where <see cref="QualityLevel.FullDetail"/> is set), and builds the other only when the level changes to
/// it: a level that asks for less gets a version of the same scenery made for a software renderer.
/// </summary>
public sealed class QualityMesh : Actor
{
    readonly (Mesh Mesh, Material?[] Materials)?[] built = new (Mesh, Material?[])?[2];

    /// <summary>Builds the mesh and its materials by sub-mesh, at full detail (true) or plainer (false).</summary>
    public required Func<bool, (Mesh Mesh, Material?[] Materials)> Build { get; init; }

    /// <summary>Which version a quality level shows: true the full one.</summary>
    public Func<QualityLevel, bool> ShowsFull { get; init; } = static level => level.FullDetail;

    /// <summary>The version now on the filter.</summary>
    public bool ShowsFullDetail { get; private set; }

    protected internal override void OnEnable()
    {
        QualityLevels.Changed += OnLevelChanged;
        Apply();
    }

    protected internal override void OnDisable() => QualityLevels.Changed -= OnLevelChanged;

    void OnLevelChanged(int level) => Apply();

    void Apply()
    {
        var filter = SceneObject.GetComponent<MeshFilter>();
        var renderer = SceneObject.GetComponent<MeshRenderer>();
        if (filter == null || renderer == null)
            throw new InvalidOperationException($"'{SceneObject.Name}' has a quality mesh but no mesh filter and renderer to give it to");
        bool full = ShowsFull(QualityLevels.Level);
        int slot = full ? 1 : 0;
        var (mesh, materials) = built[slot] ??= Build(full);
        ShowsFullDetail = full;
        if (filter.Mesh != mesh)
        {
            filter.Mesh = mesh;
            renderer.SharedMaterials = materials;
        }
    }
}
