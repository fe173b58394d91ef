/*
 * Checks the mesh that TwistedRope builds from a row of points. Both tests feed it curves made by
 * Sagging and read the result back through rope.Mesh. One calls Update twice with the same number
 * of points and examines the second shape; the other changes the number between calls.
 */
using System.Numerics;
using Ropeburn.Content.Kits.Rope;

namespace Ropeburn.Content.Tests.Kits.Rope;

public class TwistedRopeTests
{
    private static Vector3[] Sagging(int n, float sag)
    {
        var p = new Vector3[n];
        for (var i = 0; i < n; i++)
        {
            // With n = 1 this is 0 / 0, so t and the point become NaN. A real curve needs n of 2
            // or more.
            var t = i / (n - 1f);
            // The parabola 4t(1 - t) is 0 at both ends and 1 in the middle, so the curve dips by
            // sag there.
            p[i] = new Vector3(t * 5f, -sag * 4f * t * (1 - t), 0);
        }
        return p;
    }

    [Fact]
    public void FollowsThePointsFacingOutAndReusesItsArrays()
    {
        var rope = new TwistedRope(0.1f);
        rope.Update(Sagging(20, 0.5f));
        var vertices = rope.Mesh.Vertices;
        var triangles = rope.Mesh.Triangles;
        var version = rope.Mesh.Version;
        var points = Sagging(20, 0.1f);
        rope.Update(points);
        Assert.Same(vertices, rope.Mesh.Vertices);
        Assert.Same(triangles, rope.Mesh.Triangles);
        Assert.True(rope.Mesh.Version > version, "the renderer must see the change");
        var m = rope.Mesh;
        for (var t = 0; t < m.Triangles.Length; t += 3)
        {
            var a = m.Vertices[m.Triangles[t]];
            var b = m.Vertices[m.Triangles[t + 1]];
            var c = m.Vertices[m.Triangles[t + 2]];
            // The corner order decides which way this cross product points. A triangle without
            // area gives 0 and fails too.
            var face = Vector3.Cross(b - a, c - a);
            Assert.True(Vector3.Dot(face, m.Normals[m.Triangles[t]]) > 0, "faces point away from the rope's centre");
        }
        // Every vertex lies between the groove and ridge radius of its point.
        for (var i = 0; i < m.Vertices.Length; i++)
        {
            // Each point owns a ring of 13 vertices in a row, so vertex 27 belongs to point 27 /
            // 13 = 2.
            var d = Vector3.Distance(m.Vertices[i], points[i / 13]);
            Assert.InRange(d, 0.1f * 0.77f, 0.1f * 1.001f);
        }
        // The points themselves go no lower than about -0.0997 and end at x = 5, so bounds taken
        // from them without the rope's thickness would fail.
        Assert.True(m.Bounds.Min.Y < -0.1f && m.Bounds.Max.X > 5f);
    }

    [Fact]
    public void NewPointCountGrowsTheMeshAndTooFewPointsChangeNothing()
    {
        var rope = new TwistedRope(0.1f);
        rope.Update(Sagging(10, 0.3f));
        var before = rope.Mesh.Vertices.Length;
        rope.Update(Sagging(1, 0.3f));
        Assert.Equal(before, rope.Mesh.Vertices.Length);
        rope.Update(Sagging(30, 0.3f));
        Assert.Equal(30 * 13, rope.Mesh.Vertices.Length);
        // 30 rings leave 29 gaps, each closed by 12 quads of 6 indices.
        Assert.Equal(29 * 12 * 6, rope.Mesh.Triangles.Length);
    }
}
