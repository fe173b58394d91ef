using System.Numerics;
using Ropeburn.Platform.Rendering;

namespace Ropeburn.Vehicles;

/// <summary>One mesh to merge, with the sub-mesh to take and where to put it.</summary>
public readonly record struct CombineInstance(Mesh mesh, int subMeshIndex, Matrix4x4 transform);
