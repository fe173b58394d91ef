using System.Numerics;

namespace Ropeburn.Platform.Rendering;

/// <summary>
/// Where a mesh's vertices go when it is merged into another by a matrix: positions, normals by the inverse
/// transpose, and the winding of its triangles, swapped when the matrix mirrors so that fronts stay outside.
/// </summary>
readonly struct MeshPlacement
{
    readonly Matrix4x4 matrix;
    readonly Matrix4x4 normalMatrix;
    readonly bool mirrored;

    public MeshPlacement(Matrix4x4 matrix)
    {
        this.matrix = matrix;
        Matrix4x4.Invert(matrix, out var inverse);
        normalMatrix = Matrix4x4.Transpose(inverse);
        mirrored = matrix.GetDeterminant() < 0f;
    }

    public Vector3 Position(Vector3 position) => Vector3.Transform(position, matrix);

    /// <summary>The normal of vertex <paramref name="i"/>, or up for a mesh that has none.</summary>
    public Vector3 Normal(Vector3[] normals, int i) =>
        i < normals.Length ? MathX.Normalized(Vector3.TransformNormal(normals[i], normalMatrix)) : Vector3.UnitY;

    /// <summary>Adds the triangle a, b, c facing the way it faced before it was placed.</summary>
    public void AddTriangle(List<int> triangles, int a, int b, int c)
    {
        triangles.Add(a);
        triangles.Add(mirrored ? c : b);
        triangles.Add(mirrored ? b : c);
    }

    public static Vector2 Uv(Vector2[] uvs, int i) => i < uvs.Length ? uvs[i] : Vector2.Zero;

    public static Color Tint(Color[] colors, int i) => i < colors.Length ? colors[i] : Color.White;
}
