namespace Ropeburn.Platform.Rendering;

/// <summary>Draws the mesh of the <see cref="MeshFilter"/> on its object, one material per sub-mesh.</summary>
public sealed class MeshRenderer : Renderer
{
    MeshFilter? filter;

    /// <summary>
    /// Whether a quality level without per-pixel lighting (<see cref="QualityLevel.PixelLighting"/>) may light this
    /// mesh at its vertices and blend the light across each triangle: for flat ground divided finely enough and
    /// for scenery of small triangles, where it looks the same and costs far less on a software renderer.
    /// </summary>
    public bool VertexLightingAllowed { get; set; }

    /// <summary>The mesh drawn, or none when the object has no filter or the filter no mesh.</summary>
    public Mesh? Mesh
    {
        get
        {
            if (filter == null || filter.IsDestroyed)
                filter = GetComponent<MeshFilter>();
            return filter?.Mesh;
        }
    }
}
