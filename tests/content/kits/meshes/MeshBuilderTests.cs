/*
 * Checks how MeshBuilder shares vertices, appends finished parts and leaves out bevels, and how
 * MeshDetail thins out the shapes that Primitives makes. The tests build small meshes and compare
 * counts of vertices and triangles, adding positions, normals or the outer size where a count
 * alone would not show a wrong shape. SolidChecks confirms that the plainer shapes are still
 * closed and face outwards.
 */
using System.Numerics;
using Ropeburn.Content.Kits.Meshes;

namespace Ropeburn.Content.Tests.Kits.Meshes;

public class MeshBuilderTests
{
    private static readonly Vector4 White = Vector4.One;

    // Each triangle's corners as the renderer gets them: position and normal, in drawing order.
    private static List<(Vector3 P, Vector3 N)> Corners(MeshData m)
    {
        var list = new List<(Vector3, Vector3)>();
        foreach (var t in m.Triangles)
        {
            foreach (var i in t)
                list.Add((m.Positions[i], m.Normals[i]));
        }
        return list;
    }

    public static TheoryData<string, int> Quads => new()
    {
        // A quad, and how many vertices it needs: a flat one shares its diagonal, a bent one cannot.
        { "flat", 4 },
        { "flat, turned and moved", 4 },
        { "bent", 6 },
        { "half a sliver", 3 },
    };

    [Theory]
    [MemberData(nameof(Quads))]
    public void A_flat_quad_shares_its_diagonal_and_draws_the_same_triangles_as_two_separate_ones(string kind, int vertices)
    {
        // The corners a, b and c lie in the plane z = 0. Lifting d to z = 0.4 gives the halves
        // a-b-c and a-c-d different normals, so the two ends of the diagonal are needed twice: 3 +
        // 3 = 6 vertices instead of 4.
        Vector3 a = new(0, 0, 0), b = new(0, 1, 0), c = new(1, 1, 0), d = kind == "bent" ? new(1, 0, 0.4f) : new(1, 0, 0);
        // This d is the midpoint of the diagonal from a to c, so the second half has no area and
        // only the 3 vertices of the first remain.
        if (kind == "half a sliver")
            d = new(0.5f, 0.5f, 0);
        var place = kind == "flat, turned and moved" ? Matrix4x4.CreateRotationY(0.7f) * Matrix4x4.CreateTranslation(3, 1, -2) : Matrix4x4.Identity;

        var quad = new MeshBuilder();
        using (quad.Push(place)) quad.Quad(a, b, c, d, Surface.Matte, White);
        // The reference: the same two halves under the same transform, added as separate
        // triangles.
        var halves = new MeshBuilder();
        using (halves.Push(place))
        {
            halves.Triangle(a, b, c, Surface.Matte, White);
            halves.Triangle(a, c, d, Surface.Matte, White);
        }
        var shared = quad.Build("quad");
        Assert.Equal(vertices, shared.VertexCount);
        var expected = Corners(halves.Build("halves"));
        var got = Corners(shared);
        Assert.Equal(expected.Count, got.Count);
        // Comparing corner by corner also fixes the drawing order and the winding. Positions must
        // match exactly, normals to within 1e-5.
        for (var i = 0; i < got.Count; i++)
        {
            Assert.Equal(expected[i].P, got[i].P);
            Assert.True(Vector3.Distance(expected[i].N, got[i].N) < 1e-5f, $"corner {i}: {got[i].N} for {expected[i].N}");
        }
    }

    [Fact]
    public void An_appended_part_keeps_its_shared_vertices()
    {
        var part = new MeshBuilder();
        Primitives.Box(part, new Vector3(1f, 0.5f, 2f), Surface.Paint, White, 0.05f);
        part.Quad(new(0, 2, 0), new(0, 3, 0), new(1, 3, 0), new(1, 2, 0), Surface.Chrome, White);
        var data = part.Build("part");
        var whole = new MeshBuilder();
        using (whole.Push(new Vector3(2f, 0f, 0f))) whole.Append(data);
        using (whole.Push(new Vector3(-2f, 0f, 0f))) whole.Append(data);
        var built = whole.Build("whole");
        Assert.Equal(2 * data.VertexCount, built.VertexCount);
        Assert.Equal(2 * data.TriangleCount, built.TriangleCount);
        // Submesh 1 is the chrome quad, since the box used Paint first. Each copy adds 2
        // triangles, or 6 indices, so index 6 is the first corner of the second copy, the one
        // moved by -2.
        Assert.Equal(data.Positions[data.Triangles[1][0]] + new Vector3(-2f, 0f, 0f), built.Positions[built.Triangles[1][6]]);
    }

    /// <summary>
    /// A bevel of 0.01 under a limit of 0.02 is dropped, leaving 6 faces of 2 triangles, 12 in all.
    /// A bevel equal to the limit is kept, so only narrower ones go.
    /// </summary>
    [Theory]
    [InlineData(0f, 0.01f, 108)]
    [InlineData(0.02f, 0.01f, 12)]
    [InlineData(0.02f, 0.02f, 108)]
    public void A_bevel_narrower_than_the_builders_least_is_left_square(float squareBelow, float bevel, int triangles)
    {
        var b = new MeshBuilder { SquareBelow = squareBelow };
        Primitives.Box(b, new Vector3(0.12f, 2.3f, 0.06f), Surface.Matte, White, bevel);
        var box = b.Build("rib");
        Assert.Equal(triangles, box.TriangleCount);
        Assert.True(Vector3.Distance(new Vector3(0.12f, 2.3f, 0.06f), box.Size) < 1e-5f);
    }

    /// <summary>
    /// The full lathes come to 8 triangles a segment (192 / 24 and 64 / 8). At that rate the
    /// plainer 128 matches 16 segments, while the lathe of 8 is not reduced.
    /// </summary>
    [Theory]
    [InlineData("rounded box", 300, 108)]
    [InlineData("lathe of 24", 192, 128)]
    [InlineData("lathe of 8", 64, 64)]
    [InlineData("thin bevel", 108, 12)]
    public void The_plainer_detail_rounds_less_and_leaves_closed_solids(string shape, int fullTriangles, int plainTriangles)
    {
        // Builds the same shape on each call, so a different count can only come from the detail
        // in force at that moment.
        MeshData Build()
        {
            var b = new MeshBuilder();
            switch (shape)
            {
                case "rounded box": Primitives.RoundedBox(b, new Vector3(0.3f, 0.2f, 0.06f), 0.03f, 2, Surface.Trim, White); break;
                case "lathe of 24": Primitives.Cylinder(b, 0.4f, 0.3f, 24, Surface.Rubber, White); break;
                case "lathe of 8": Primitives.Cylinder(b, 0.02f, 0.03f, 8, Surface.Chrome, White); break;
                case "thin bevel": Primitives.Box(b, new Vector3(0.04f, 0.04f, 0.16f), Surface.Trim, White, 0.01f); break;
            }
            return b.Build(shape);
        }

        Assert.Equal(fullTriangles, Build().TriangleCount);
        MeshData plain;
        using (MeshDetail.Use(MeshDetail.Plain))
            plain = Build();
        Assert.Equal(plainTriangles, plain.TriangleCount);
        Assert.Equal(0, SolidChecks.OpenEdges(plain));
        Assert.True(SolidChecks.SignedVolume(plain) > 0, $"the plainer {shape} faces inwards");
        // The scope ends with the detail it found.
        Assert.Equal(fullTriangles, Build().TriangleCount);
    }
}
