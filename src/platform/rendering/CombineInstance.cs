using System.Numerics;

namespace Ropeburn.Platform.Rendering;

/// <summary>One mesh to merge: which sub-mesh of it (or all, with -1) and where it goes.</summary>
public record struct CombineInstance(Mesh Mesh, int SubMeshIndex, Matrix4x4 Transform)
{
    public CombineInstance(Mesh mesh)
        : this(mesh, -1, Matrix4x4.Identity)
    {
    }
}
