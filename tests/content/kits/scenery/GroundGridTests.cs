/*
 * Checks the ground's geometry together with its cost in triangles. The first test looks at the
 * cut positions along one axis, the second at a whole face built through a MeshBuilder, and the
 * third compares the full and the plain middle ground of two campaign places.
 */
using System.Numerics;
using Ropeburn.Content.Kits.Meshes;
using Ropeburn.Content.Kits.Scenery;
using Ropeburn.Content.Levels;

namespace Ropeburn.Content.Tests.Kits.Scenery;

public class GroundGridTests
{
    [Theory]
    [InlineData(-200f, 200f, -30f, 30f)]
    [InlineData(-100f, 100f, -14f, 30f)]
    [InlineData(-30f, 30f, -30f, 30f)]
    [InlineData(-2.5f, 2.5f, -30f, 30f)]
    public void Lines_span_the_face_finely_where_the_duel_is_and_grow_towards_the_horizon(float from, float to, float fineFrom, float fineTo)
    {
        var lines = GroundGrid.Lines(from, to, (fineFrom, fineTo));
        // Both ends are compared exactly, without the tolerance used for the cells between them.
        Assert.Equal(from, lines[0]);
        Assert.Equal(to, lines[^1]);
        for (var i = 0; i + 1 < lines.Count; i++)
        {
            var cell = lines[i + 1] - lines[i];
            Assert.True(cell > 0f, $"line {i + 1} does not move on from {lines[i]}");
            // A cell is held to the fine size only when both its ends lie in the fine range, so
            // one that straddles the border may be larger. From -2.5 to 2.5 the whole span lies
            // inside, so no cell is exempt.
            var inFine = lines[i] >= fineFrom - 1e-3f && lines[i + 1] <= fineTo + 1e-3f;
            if (inFine)
                Assert.True(cell <= GroundGrid.FineCell + 1e-3f, $"the cell at {lines[i]} is {cell} m where the duel is seen");
        }
        // Few lines in all: the ground's triangles are drawn every frame.
        Assert.InRange(lines.Count, 2, 40);
    }

    [Fact]
    public void A_face_is_flat_faces_up_and_covers_its_rectangle()
    {
        var b = new MeshBuilder();
        // Centre (1, 2) and size 400 by 200 give x from 1 - 200 = -199 to 201 and z from 2 - 100 =
        // -98 to 102, all at height 0.
        GroundGrid.Face(b, new Vector2(1f, 2f), new Vector2(400f, 200f), 0f, (-30f, 30f), (-14f, 30f), Surface.Matte, Vector4.One);
        var mesh = b.Build("Ground");
        Assert.Equal(new Vector3(-199f, 0f, -98f), mesh.BoundsMin);
        Assert.Equal(new Vector3(201f, 0f, 102f), mesh.BoundsMax);
        foreach (var n in mesh.Normals)
            Assert.Equal(Vector3.UnitY, n);
        // The floor matters as much as the ceiling: a single quad would pass the checks above with
        // only 2 triangles.
        Assert.InRange(mesh.TriangleCount, 1000, 3500);
    }

    public static TheoryData<string, float> PlainMiddles => new()
    {
        // Place, and the most of the full middle ground's triangles that its plain one may keep.
        { "Night Stadium", 0.55f },
        { "Container Port", 0.4f },
    };

    [Theory]
    [MemberData(nameof(PlainMiddles))]
    public void A_plain_middle_ground_keeps_its_shape_and_surfaces_with_far_fewer_triangles(string name, float share)
    {
        // A name that no level carries makes this throw, so renaming a place fails the test
        // instead of skipping it.
        var place = Array.Find(Campaign.Levels, l => l.Place.Name == name)!.Place;
        var full = place.Middle();
        var plain = place.PlainMiddle!();
        Assert.Equal(full.Surfaces, plain.Surfaces);
        // With a share of 0.4, a full mesh of 1000 triangles allows the plain one 399 at most.
        Assert.True(plain.TriangleCount < full.TriangleCount * share, $"{plain.TriangleCount} of {full.TriangleCount} triangles");
        Assert.True(Vector3.Distance(full.BoundsMin, plain.BoundsMin) < 0.05f && Vector3.Distance(full.BoundsMax, plain.BoundsMax) < 0.05f);
    }
}
