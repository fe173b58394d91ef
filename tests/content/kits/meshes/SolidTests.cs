/*
 * Checks that the shapes made by Primitives and ProfileExtruder are closed solids with outward
 * faces, and that MeshBuilder applies transforms and groups triangles by surface. Make turns a
 * name from the Solids table into a mesh, which SolidChecks then measures for open edges and
 * signed volume. The remaining tests build their own boxes and compare sizes, bounds and
 * submeshes.
 */
using System.Numerics;
using Ropeburn.Content.Kits.Meshes;

namespace Ropeburn.Content.Tests.Kits.Meshes;

public class SolidTests
{
    /// <summary>
    /// Only the box has a volume that is easy to state: 1 × 0.6 × 0.8 = 0.48, which accepts results
    /// from 0.4656 to 0.48.
    /// </summary>
    public static TheoryData<string, float> Solids => new()
    {
        // Name, and the volume it should enclose (0 when only the sign is checked).
        { "box", 0.48f },
        { "rounded box", 0f },
        { "cylinder", 0f },
        { "sphere", 0f },
        { "capsule", 0f },
        { "torus", 0f },
        { "arched profile", 0f },
        { "fender pair", 0f },
    };

    /// <summary>
    /// A name without a case here leaves the builder empty, so a new row in Solids needs its own
    /// case.
    /// </summary>
    private static MeshData Make(string name)
    {
        var b = new MeshBuilder();
        var c = Vector4.One;
        switch (name)
        {
            case "box": Primitives.Box(b, new Vector3(1, 0.6f, 0.8f), Surface.Matte, c, 0.02f); break;
            case "rounded box": Primitives.RoundedBox(b, new Vector3(1, 0.6f, 0.8f), 0.2f, 3, Surface.Matte, c); break;
            case "cylinder": Primitives.Cylinder(b, 0.5f, 1f, 12, Surface.Matte, c); break;
            case "sphere": Primitives.Sphere(b, 0.5f, 5, 9, Surface.Matte, c); break;
            case "capsule": Primitives.Capsule(b, 0.3f, 1.2f, 10, Surface.Matte, c); break;
            case "torus": Primitives.Torus(b, 0.5f, 0.1f, 12, 6, Surface.Matte, c); break;
            case "arched profile": ProfileExtruder.Extrude(b, ArchedOutline(), new ExtrudeSettings { HalfWidth = 0.9f, TopTaper = 0.1f, EndTaper = 0.1f, SideBevel = 0.05f }); break;
            case "fender pair": ProfileExtruder.Extrude(b, ArchedOutline(), new ExtrudeSettings { HalfWidth = 0.9f, TopTaper = 0.1f, InnerHalfWidth = 0.6f }); break;
        }
        return b.Build(name);
    }

    // A car-like side outline with one wheel arch cut into its bottom: concave, with bevelled corners.
    private static Outline ArchedOutline()
    {
        var o = new Outline();
        o.Add(-1.8f, 0.3f, 0.06f);
        // The arc starts at 194 degrees, where y = 0.42 + 0.5 × sin 194° ≈ 0.30, and ends at the
        // same height at -14 degrees. Both ends therefore meet the bottom line at 0.3, and the top
        // of the arch reaches 0.92.
        o.Arc(new Vector2(0, 0.42f), 0.5f, 194f, -14f, 8);
        o.Add(1.8f, 0.3f, 0.06f).Add(1.9f, 1.3f, 0.15f).Add(-1.9f, 1.3f, 0.15f);
        return o;
    }

    [Theory]
    [MemberData(nameof(Solids))]
    public void SolidsAreClosedAndFaceOutwards(string name, float expectedVolume)
    {
        var mesh = Make(name);
        // Closedness comes first because the signed volume adds up tetrahedra from the origin, and
        // that sum is an enclosed volume only when no edge is open.
        Assert.True(SolidChecks.OpenEdges(mesh) == 0, $"{name}: {SolidChecks.OpenEdges(mesh)} open edges, volume {SolidChecks.SignedVolume(mesh)}");
        var volume = SolidChecks.SignedVolume(mesh);
        Assert.True(volume > 0, $"{name} encloses {volume}: its faces point inwards");
        // The bevel takes a little from the corners only.
        if (expectedVolume > 0) Assert.InRange(volume, expectedVolume * 0.97f, expectedVolume);
        // Normals must have unit length, so one left at zero or scaled by a transform fails here.
        foreach (var n in mesh.Normals) Assert.InRange(n.Length(), 0.999f, 1.001f);
    }

    [Fact]
    public void BevelledBoxKeepsItsSize()
    {
        var b = new MeshBuilder();
        // No bevel is passed, so the default of Box applies, and the outer size must still be
        // exactly the one asked for.
        Primitives.Box(b, new Vector3(2, 1, 0.5f), Surface.Matte, Vector4.One);
        var mesh = b.Build("box");
        Assert.Equal(new Vector3(2, 1, 0.5f), mesh.Size);
    }

    [Fact]
    public void TransformPlacesAndTurnsFaces()
    {
        var b = new MeshBuilder();
        using (b.Push(new Vector3(5, 0, 0), Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2)))
            Primitives.Box(b, new Vector3(2, 0.5f, 0.5f), Surface.Matte, Vector4.One, 0f);
        Primitives.Box(b, new Vector3(1, 1, 1), Surface.Matte, Vector4.One, 0f);
        var mesh = b.Build("two");
        // Turned a quarter about z, the 2 m side stands up; the second box is back at the origin.
        Assert.Equal(new Vector3(-0.5f, -1f, -0.5f), mesh.BoundsMin, new Vector3Comparer());
        // The turned box is 0.5 wide about x = 5, which gives 5.25, and 2 high, which gives 1. The
        // z of 0.5 comes from the unit box, as the turned one reaches only 0.25.
        Assert.Equal(new Vector3(5.25f, 1f, 0.5f), mesh.BoundsMax, new Vector3Comparer());
        Assert.True(SolidChecks.SignedVolume(mesh) > 0);
    }

    [Fact]
    public void SurfacesBecomeSubmeshesInFirstUseOrder()
    {
        var b = new MeshBuilder();
        Primitives.Box(b, Vector3.One, Surface.Glass, Vector4.One);
        Primitives.Box(b, Vector3.One, Surface.Paint, Vector4.One);
        Primitives.Box(b, Vector3.One * 2, Surface.Glass, Vector4.One);
        var mesh = b.Build("parts");
        Assert.Equal([Surface.Glass, Surface.Paint], mesh.Surfaces);
        // Two glass boxes against one of paint: the later glass box joins the first submesh, and
        // its doubled size adds no triangles.
        Assert.Equal(2 * mesh.TrianglesOf(Surface.Paint).Length, mesh.TrianglesOf(Surface.Glass).Length);
        // A surface that was not used gives an empty list, not an exception.
        Assert.Empty(mesh.TrianglesOf(Surface.Rubber));
    }

    private sealed class Vector3Comparer : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) < 1e-4f;
        /// <summary>
        /// Equality within a tolerance cannot be split into hash buckets, so one constant keeps
        /// equal vectors on equal hashes.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }
}
