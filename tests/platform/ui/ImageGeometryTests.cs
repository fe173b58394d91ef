/*
 * Checks the triangles that ImageGeometry writes for filled, sliced and aspect-preserving images,
 * without a canvas or a running game. A test passes a UiMesh to one of its methods and measures
 * the result with Area and Bounds, or looks for single vertices by position and texture
 * coordinate. Most of the expected numbers are plain geometry on a unit square or a 200x100
 * rectangle.
 */
using System.Numerics;
using Ropeburn.Platform.Ui;

namespace Ropeburn.Platform.Tests.Ui;

public class ImageGeometryTests
{
    static readonly Rect Unit = new(0, 0, 1, 1);

    /// <summary>
    /// Adds half the cross product of two edges for each index triple. The absolute value makes
    /// winding irrelevant, and overlapping triangles count twice, so a matching area also speaks
    /// against overlaps.
    /// </summary>
    static float Area(UiMesh mesh)
    {
        var v = mesh.Vertices;
        var idx = mesh.Indices;
        var sum = 0f;
        for (var i = 0; i < idx.Length; i += 3)
        {
            var a = v[idx[i]].Position;
            var b = v[idx[i + 1]].Position;
            var c = v[idx[i + 2]].Position;
            sum += MathF.Abs((b.X - a.X) * (c.Y - a.Y) - (c.X - a.X) * (b.Y - a.Y)) / 2;
        }
        return sum;
    }

    /// <summary>
    /// Starts from reversed extremes so the first vertex replaces both. Looks at vertices, not
    /// indices, so one that no triangle uses would still widen the box; an empty mesh gives min
    /// above max.
    /// </summary>
    static (Vector2 Min, Vector2 Max) Bounds(UiMesh mesh)
    {
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var v in mesh.Vertices)
        {
            min = Vector2.Min(min, v.Position);
            max = Vector2.Max(max, v.Position);
        }
        return (min, max);
    }

    [Theory]
    // From the top, clockwise: a quarter is the upper-right quadrant, an eighth the triangle to the corner.
    [InlineData(FillOrigin.RadialTop, true, 0.25f, 0.25f, 0.5f, 0.5f, 1f, 1f)]
    [InlineData(FillOrigin.RadialTop, true, 0.125f, 0.125f, 0.5f, 0.5f, 1f, 1f)]
    [InlineData(FillOrigin.RadialTop, false, 0.25f, 0.25f, 0f, 0.5f, 0.5f, 1f)]
    [InlineData(FillOrigin.RadialBottom, true, 0.5f, 0.5f, 0f, 0f, 0.5f, 1f)]
    [InlineData(FillOrigin.RadialLeft, true, 1f, 1f, 0f, 0f, 1f, 1f)]
    public void Clock_sweep_covers_its_share(int origin, bool clockwise, float amount, float area, float minX, float minY, float maxX, float maxY)
    {
        // Area and bounds are both needed. A quarter and an eighth from the top share the bounds
        // 0.5 to 1, and only the area (0.25 against 0.125) tells them apart. Clockwise and
        // anticlockwise quarters share the area, and only the bounds differ.
        var mesh = new UiMesh();
        ImageGeometry.FilledRadial360(mesh, Unit, Unit, origin, clockwise, amount, Color.White);
        Assert.Equal(area, Area(mesh), 3);
        var (min, max) = Bounds(mesh);
        Assert.Equal(minX, min.X, 4);
        Assert.Equal(minY, min.Y, 4);
        Assert.Equal(maxX, max.X, 4);
        Assert.Equal(maxY, max.Y, 4);
    }

    [Fact]
    public void Empty_fills_draw_nothing()
    {
        // Both fills write to the same mesh, so the one check at the end covers the radial and the
        // linear case.
        var mesh = new UiMesh();
        ImageGeometry.FilledRadial360(mesh, Unit, Unit, 0, true, 0, Color.White);
        ImageGeometry.FilledLinear(mesh, Unit, Unit, FillMethod.Horizontal, 0, 0, Color.White);
        Assert.Equal(0, mesh.IndexCount);
    }

    [Theory]
    [InlineData(FillMethod.Horizontal, FillOrigin.Left, 0.3f, 0f, 0f, 0.3f, 1f)]
    [InlineData(FillMethod.Horizontal, FillOrigin.Right, 0.3f, 0.7f, 0f, 1f, 1f)]
    [InlineData(FillMethod.Vertical, FillOrigin.Top, 0.25f, 0f, 0.75f, 1f, 1f)]
    public void Bars_show_the_picture_from_their_origin(FillMethod method, int origin, float amount, float x0, float y0, float x1, float y1)
    {
        var mesh = new UiMesh();
        var rect = new Rect(0, 0, 200, 100);
        ImageGeometry.FilledLinear(mesh, rect, Unit, method, origin, amount, Color.White);
        var (min, max) = Bounds(mesh);
        // For 0.3 from the right, the bar runs from 0.7 * 200 = 140 to 200 over the full height.
        Assert.Equal(new Vector2(x0 * 200, y0 * 100), min);
        Assert.Equal(new Vector2(x1 * 200, y1 * 100), max);
        // Texture coordinates follow the cut, so the bar shows its part of the picture unsquashed.
        foreach (var v in mesh.Vertices) Assert.Equal(v.Position / new Vector2(200, 100), v.Uv);
    }

    [Fact]
    public void Sliced_keeps_corners_and_shrinks_borders_that_do_not_fit()
    {
        var mesh = new UiMesh();
        // X and Z are the side borders, Y and W the bottom and top ones. The borders on screen are
        // in rectangle units, those of the texture in fractions of the picture.
        var border = new Vector4(20, 10, 20, 10);
        var uvBorder = new Vector4(0.25f, 0.25f, 0.25f, 0.25f);
        ImageGeometry.Sliced(mesh, new Rect(0, 0, 200, 100), Unit, border, uvBorder, Color.White);
        // Three columns by three rows, with two triangles of three indices for each cell.
        Assert.Equal(9 * 6, mesh.IndexCount);
        // The inner corners join the two border sets: 20 and 10 in from the bottom left map to
        // 0.25, and 200 - 20 and 100 - 10 map to 0.75.
        Assert.Contains(mesh.Vertices.ToArray(), v => v.Position == new Vector2(20, 10) && v.Uv == new Vector2(0.25f, 0.25f));
        Assert.Contains(mesh.Vertices.ToArray(), v => v.Position == new Vector2(180, 90) && v.Uv == new Vector2(0.75f, 0.75f));

        // 30 wide with 20 + 20 of borders: both shrink to 15 so the corners meet and the middle column vanishes.
        mesh.Clear();
        ImageGeometry.Sliced(mesh, new Rect(0, 0, 30, 100), Unit, border, uvBorder, Color.White);
        // The area must still be the whole rectangle. Borders left at 20 would overlap or stick
        // out and give a different sum.
        Assert.Equal(30 * 100, Area(mesh), 1);
        Assert.Contains(mesh.Vertices.ToArray(), v => v.Position.X == 15);
        Assert.DoesNotContain(mesh.Vertices.ToArray(), v => v.Position.X > 30);

        mesh.Clear();
        ImageGeometry.Sliced(mesh, new Rect(0, 0, 200, 100), Unit, border, uvBorder, Color.White, fillCenter: false);
        // Without the centre only the frame is left: 20000 - 160 * 80 = 7200.
        Assert.Equal(200 * 100 - 160 * 80, Area(mesh), 1);
    }

    [Fact]
    public void Preserve_aspect_fits_and_places_by_pivot()
    {
        // The height limits the fit: 100 / 64 makes the square picture 100x100 and leaves 100 of
        // the width spare. The pivot shares that out, so 0.5 puts 50 on each side (-100 + 50 =
        // -50) and 0 puts it all on the right.
        var r = ImageGeometry.PreserveAspect(new Rect(-100, -50, 200, 100), new Vector2(64, 64), new Vector2(0.5f));
        Assert.Equal(new Rect(-50, -50, 100, 100), r);
        var left = ImageGeometry.PreserveAspect(new Rect(0, 0, 200, 100), new Vector2(64, 64), new Vector2(0, 0));
        Assert.Equal(new Rect(0, 0, 100, 100), left);
    }
}
