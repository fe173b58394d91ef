/*
 * Checks that MeshCombiner places mesh parts by their matrices and joins them into one mesh, and
 * that its tree form batches child renderers by material. The plain tests build small meshes with
 * Tri and read the resulting vertices, triangle lists and bounds directly. The batching test
 * passes its type and a method name to FreshGame.Run, and the assertions sit in the public static
 * method of that name.
 */
using System.Numerics;
using Ropeburn.Platform.Rendering;
using Ropeburn.TestSupport;

namespace Ropeburn.Platform.Tests.Rendering;

public class MeshCombinerTests
{
    /// <summary>One triangle facing -z (clockwise seen from -z), with a second sub-mesh holding the same face.</summary>
    static Mesh Tri()
    {
        var m = new Mesh("Tri")
        {
            Vertices = [new(0, 0, 0), new(0, 1, 0), new(1, 0, 0)],
            Normals = [-Vector3.UnitZ, -Vector3.UnitZ, -Vector3.UnitZ],
            Uv = [Vector2.Zero, Vector2.UnitY, Vector2.UnitX],
        };
        // Both lists use the same three vertices, so the sub-mesh index of a part changes which
        // list is read but not the shape that comes out.
        m.SetSubmeshes([[0, 1, 2], [0, 1, 2]]);
        return m;
    }

    /// <summary>
    /// t is the offset of a triangle's first index in the list, not its number, so the second
    /// triangle is t = 3. For Tri the edges are (0, 1, 0) and (1, 0, 0), whose cross product is (0,
    /// 0, -1), the same way as its stored normals.
    /// </summary>
    static Vector3 FaceNormal(Mesh m, int sub, int t)
    {
        var tris = m.GetTriangles(sub);
        var v = m.Vertices;
        return Vector3.Normalize(Vector3.Cross(v[tris[t + 1]] - v[tris[t]], v[tris[t + 2]] - v[tris[t]]));
    }

    [Fact]
    public void Parts_are_placed_by_their_matrices_and_merge_into_one_list()
    {
        var tri = Tri();
        var merged = MeshCombiner.Combine([
            new CombineInstance(tri, 0, Matrix4x4.Identity),
            new CombineInstance(tri, 1, Matrix4x4.CreateTranslation(5, 0, 0)),
        ]);
        Assert.Equal(6, merged.Vertices.Length);
        Assert.Equal(1, merged.SubmeshCount);
        Assert.Equal(new[] { 0, 1, 2, 3, 4, 5 }, merged.GetTriangles(0));
        // The second part's indices are shifted by the three vertices before it, so vertex 5 is
        // its third corner: (1, 0, 0) moved by 5.
        Assert.Equal(new Vector3(6, 0, 0), merged.Vertices[5]);
        Assert.Equal(new Vector3(6, 1, 0), merged.Bounds.Max);
    }

    [Fact]
    public void Whole_parts_kept_apart_keep_one_list_per_sub_mesh()
    {
        var merged = MeshCombiner.Combine([new CombineInstance(Tri()), new CombineInstance(Tri())], mergeSubMeshes: false);
        // Two parts of two sub-meshes give four lists in part order. The last starts at index 3
        // and not 9, so the sub-meshes of a part share its vertices.
        Assert.Equal(4, merged.SubmeshCount);
        Assert.Equal(new[] { 3, 4, 5 }, merged.GetTriangles(3));
    }

    [Fact]
    public void A_mirroring_matrix_keeps_faces_and_normals_pointing_outward()
    {
        // The left factor applies first: -z is mirrored to +z, then turned about y. The negative
        // scale makes the determinant negative, which reverses the winding unless the combiner
        // reorders the indices.
        var mirror = Matrix4x4.CreateScale(1, 1, -1) * Matrix4x4.CreateRotationY(0.3f);
        var merged = MeshCombiner.Combine([new CombineInstance(Tri(), 0, mirror)]);
        var expected = Vector3.Normalize(Vector3.TransformNormal(-Vector3.UnitZ, mirror));
        Assert.True(Vector3.Dot(FaceNormal(merged, 0, 0), expected) > 0.999f, "the winding follows the mirror");
        Assert.True(Vector3.Dot(merged.Normals[0], expected) > 0.999f, "the normal follows the mirror");
    }

    [Fact]
    public void A_sub_mesh_that_does_not_exist_is_refused()
    {
        var e = Assert.Throws<ArgumentOutOfRangeException>(() => MeshCombiner.Combine([new CombineInstance(Tri(), 2, Matrix4x4.Identity)]));
        Assert.Contains("sub-mesh 2", e.Message);
    }

    [Fact]
    public void Batching_a_tree_makes_one_renderer_per_material_and_switches_off_the_originals() => FreshGame.Run(typeof(MeshCombinerTests), nameof(Batching));

    public static void Batching()
    {
        var wood = new Material(ShaderKind.Lit, "Wood");
        var hay = new Material(ShaderKind.Lit, "Hay");
        var root = new SceneObject("Props");
        root.Transform.Position = new Vector3(10, 0, 0);
        var parts = new List<MeshRenderer>();
        for (int i = 0; i < 3; i++)
        {
            var o = new SceneObject($"Bale {i}");
            o.Transform.SetParent(root.Transform, keepWorld: false);
            o.Transform.LocalPosition = new Vector3(i * 2, 0, 0);
            o.AddComponent<MeshFilter>().Mesh = Tri();
            var r = o.AddComponent<MeshRenderer>();
            // Materials pair with sub-meshes by index, so the three bales hold two wood sub-meshes
            // and four hay ones.
            r.SharedMaterials = i == 2 ? [hay, hay] : [wood, hay];
            parts.Add(r);
        }
        Assert.Equal(2, MeshCombiner.CombineChildren(root));
        Assert.All(parts, r => Assert.False(r.Enabled));
        var batches = new List<MeshRenderer>();
        root.GetComponentsInChildren(batches);
        // The list may hold the original renderers too; with them gone, what is left was added by
        // CombineChildren.
        batches.RemoveAll(parts.Contains);
        Assert.Equal(2, batches.Count);
        var hayBatch = batches.Single(b => b.SharedMaterial == hay);
        // Hay: the second sub-mesh of bales 0 and 1 and both of bale 2, in the root's own space.
        Assert.Equal(4 * 3, hayBatch.Mesh!.GetTriangles(0).Length);
        // Bale 2 sits at local x = 4 and its far corner at 4 + 1 = 5. In world space it would be
        // 15, because the root stands at x = 10.
        Assert.Equal(new Vector3(5, 1, 0), hayBatch.Mesh.Bounds.Max);
    }
}
