/*
 * Tests the geometry of ribbons and particle quads, and which points a trail keeps over time. The
 * ribbon tests call StripBuilder through the Build helper, while the trail and particle scenarios
 * need scene objects and run through FreshGame.Run. Geometry is written into arrays passed by
 * reference, with separate counts for how much is filled, so the assertions use the counts and not
 * the array lengths.
 */
using System.Numerics;
using Ropeburn.Platform.Rendering;
using Ropeburn.TestSupport;

namespace Ropeburn.Platform.Tests.Rendering;

public class StripTests
{
    /// <summary>
    /// Starts from empty arrays, which the builder replaces through the references when it needs
    /// room. The counts are returned with them, because only the elements below the counts belong
    /// to the strip.
    /// </summary>
    static (StripVertex[] Vertices, int VertexCount, int[] Indices, int IndexCount) Build(Vector3[] points, StripStyle style, bool loop, LineAlignment alignment, Vector3 view, Vector3 face)
    {
        var v = Array.Empty<StripVertex>();
        var i = Array.Empty<int>();
        int vc = 0, ic = 0;
        StripBuilder.Build(points, style, loop, alignment, view, face, ref v, ref vc, ref i, ref ic);
        return (v, vc, i, ic);
    }

    [Fact]
    public void A_line_faces_the_viewer_and_tapers_along_its_length()
    {
        var style = new StripStyle { StartWidth = 1f, EndWidth = 0.2f, StartColor = Color.White, EndColor = Color.Black };
        var points = new[] { new Vector3(0, 0, 0), new Vector3(1, 0, 0), new Vector3(2, 0, 0) };
        var (v, vc, idx, ic) = Build(points, style, false, LineAlignment.View, new Vector3(1, 0, -10), Vector3.Zero);
        // Three points give two vertices each, and the two segments between them give two
        // triangles of three indices each.
        Assert.Equal(6, vc);
        Assert.Equal(12, ic);
        // Seen from -z, the ribbon spreads along y: its face points at the viewer.
        Assert.Equal(1f, Vector3.Distance(v[0].Position, v[1].Position), 3);
        Assert.Equal(0.2f, Vector3.Distance(v[4].Position, v[5].Position), 3);
        Assert.Equal(0f, v[0].Position.Z - v[1].Position.Z, 4);
        // Vertex 2 belongs to the middle point, halfway along the line, so white and black mix
        // evenly while alpha stays 1.
        Assert.Equal(new Vector4(0.5f, 0.5f, 0.5f, 1f), v[2].Color);
        // Every triangle is clockwise seen from the viewer (its front faces the camera).
        for (int t = 0; t < ic; t += 3)
        {
            var n = Vector3.Cross(v[idx[t + 1]].Position - v[idx[t]].Position, v[idx[t + 2]].Position - v[idx[t]].Position);
            Assert.True(Vector3.Dot(n, new Vector3(0, 0, -1)) > 0f, $"triangle {t / 3} faces away");
        }
    }

    [Fact]
    public void A_loop_closes_and_flat_alignment_lies_across_the_face_normal()
    {
        var square = new[] { new Vector3(0, 0, 0), new Vector3(1, 0, 0), new Vector3(1, 0, 1), new Vector3(0, 0, 1) };
        var (v, vc, _, ic) = Build(square, new StripStyle(), true, LineAlignment.TransformZ, Vector3.Zero, Vector3.UnitY);
        // The loop lays its first point again at the end: five pairs make 10 vertices, and four
        // segments of 6 indices make 24.
        Assert.Equal(10, vc);
        Assert.Equal(24, ic);
        for (int k = 0; k < vc; k++)
            Assert.Equal(0f, v[k].Position.Y, 4);
    }

    [Fact]
    public void Fewer_than_two_points_make_nothing()
    {
        // A single point has no direction to build a ribbon along; the counts stay at zero and
        // nothing throws.
        var (_, vc, _, ic) = Build([Vector3.One], new StripStyle(), false, LineAlignment.View, Vector3.Zero, Vector3.Zero);
        Assert.Equal(0, vc);
        Assert.Equal(0, ic);
    }

    [Fact]
    public void A_trail_lays_points_as_it_moves_and_forgets_them_after_its_time() => FreshGame.Run(typeof(StripTests), nameof(Trail));

    public static void Trail()
    {
        var o = new SceneObject("Wheel");
        var trail = o.AddComponent<TrailRenderer>();
        trail.Time = 0.5f;
        trail.MinVertexDistance = 0.5f;
        Frames.Run();
        // The first frame lays a point where the object stands, before it has moved at all.
        Assert.Equal(1, trail.PositionCount);

        // A move of 0.2 is below the minimum distance of 0.5, so no point is added.
        o.Transform.Position = new Vector3(0.2f, 0, 0);
        Frames.Run();
        Assert.Equal(1, trail.PositionCount);

        for (int i = 1; i <= 5; i++)
        {
            o.Transform.Position = new Vector3(i, 0, 0);
            Frames.Run();
        }
        // One starting point and five moves, each longer than the minimum. The frames so far take
        // less than the trail's time of 0.5 s, so the first point is still there.
        Assert.Equal(6, trail.PositionCount);
        Assert.Equal(Vector3.Zero, trail.GetPosition(0));

        trail.Emitting = false;
        // 0.6 s is longer than the trail's time, so every point expires, and none is added while
        // emitting is off.
        Frames.RunSeconds(0.6);
        Assert.Equal(0, trail.PositionCount);

        trail.Emitting = true;
        Frames.Run();
        trail.Clear();
        Assert.Equal(0, trail.PositionCount);

        // A copy of the object lays a trail of its own, from nothing; the original keeps its points.
        for (int i = 0; i < 40; i++)
        {
            o.Transform.Position = new Vector3(i, 0, 0);
            Frames.Run();
        }
        var copy = SceneObject.Clone(o).GetComponent<TrailRenderer>()!;
        // The clone is made while the original holds points, so a copied point list would show up
        // here.
        Assert.Equal(0, copy.PositionCount);
        copy.Transform.Position = new Vector3(0, 0, 9);
        Frames.Run();
        Assert.Equal(1, copy.PositionCount);
        Assert.Equal(new Vector3(0, 0, 9), copy.GetPosition(0));
        // The last step of the loop put the original at x = 39; clearing or moving the copy's
        // points must not reach it.
        Assert.Equal(new Vector3(39, 0, 0), trail.GetPosition(trail.PositionCount - 1));
    }

    [Fact]
    public void Particle_quads_face_the_camera_or_stretch_along_their_velocity() => FreshGame.Run(typeof(StripTests), nameof(Quads));

    public static void Quads()
    {
        var r = new SceneObject("Smoke").AddComponent<BillboardRenderer>();
        r.EnsureCapacity(2);
        r.Items[0] = new Billboard(new Vector3(0, 0, 5), 2f, Color.White);
        // Same place and size as the first, but with a velocity, which matters only in the
        // stretched mode below.
        r.Items[1] = new Billboard(new Vector3(0, 0, 5), 2f, Color.White) { Velocity = new Vector3(0, 20, 0) };
        r.Count = 2;
        var v = Array.Empty<StripVertex>();
        var idx = Array.Empty<int>();
        int vc = 0, ic = 0;
        r.BuildGeometry(Vector3.Zero, Vector3.UnitX, Vector3.UnitY, [], ref v, ref vc, ref idx, ref ic);
        Assert.Equal(8, vc);
        Assert.Equal(12, ic);
        // The camera's right and up are x and y, so a size of 2 reaches 1 to each side of the
        // centre.
        Assert.Equal(new Vector3(-1, -1, 5), v[0].Position);
        Assert.Equal(new Vector3(1, 1, 5), v[2].Position);

        r.Mode = BillboardMode.Stretched;
        r.VelocityScale = 0.1f;
        // With the counts back at zero the quads start at vertex 0 again, and the second billboard
        // takes vertices 4 to 7.
        vc = ic = 0;
        r.BuildGeometry(Vector3.Zero, Vector3.UnitX, Vector3.UnitY, [], ref v, ref vc, ref idx, ref ic);
        // Speed 20 at 0.1 per unit doubles the length along y (1 + 20 * 0.1 / 2), the width stays 2.
        Assert.Equal(4f, v[6].Position.Y - v[4].Position.Y, 3);
        Assert.Equal(2f, MathF.Abs(v[5].Position.X - v[4].Position.X), 3);
    }
}
