/*
 * Checks that the atlas allocator keeps its rectangles apart and inside the border, reuses freed
 * space and refuses what cannot fit. Each test works on its own small atlas with a padding of 1.
 */
using Ropeburn.Platform.Ui;

namespace Ropeburn.Platform.Tests.Ui;

public class AtlasAllocatorTests
{
    /// <summary>
    /// The comparisons are strict, so rectangles that only share an edge do not count as
    /// overlapping.
    /// </summary>
    static bool Overlap((int X, int Y, int Width, int Height) a, (int X, int Y, int Width, int Height) b) =>
        a.X < b.X + b.Width && b.X < a.X + a.Width && a.Y < b.Y + b.Height && b.Y < a.Y + a.Height;

    [Fact]
    public void Hands_out_rectangles_that_never_overlap_until_full()
    {
        var atlas = new AtlasAllocator(256, 256, padding: 1);
        var given = new List<(int X, int Y, int Width, int Height)>();
        // The fixed seed gives the same sizes in each run; the loop ends at the first refusal.
        var rng = new Random(7);
        while (atlas.TryAllocate(rng.Next(8, 60), rng.Next(8, 40), out var r)) given.Add(r);
        Assert.True(given.Count > 20);
        for (var i = 0; i < given.Count; i++)
        {
            Assert.InRange(given[i].X + given[i].Width, 1, 255);
            Assert.InRange(given[i].Y + given[i].Height, 1, 255);
            for (var j = i + 1; j < given.Count; j++) Assert.False(Overlap(given[i], given[j]), $"{given[i]} overlaps {given[j]}");
        }
    }

    [Fact]
    public void Freed_space_is_used_again()
    {
        var atlas = new AtlasAllocator(128, 64, padding: 1);
        Assert.True(atlas.TryAllocate(60, 30, out var a));
        Assert.True(atlas.TryAllocate(60, 30, out _));
        // At most four 60 x 30 rectangles fit in 128 x 64, and two are placed, so three more
        // cannot all succeed. The chain stops at the first refusal, which leaves only the space
        // freed next for the 50 x 28 request.
        Assert.False(atlas.TryAllocate(60, 30, out _) && atlas.TryAllocate(60, 30, out _) && atlas.TryAllocate(60, 30, out _));
        atlas.Free(a);
        Assert.True(atlas.TryAllocate(50, 28, out var again));
        Assert.Equal(a.X, again.X);
        Assert.Equal(a.Y, again.Y);
        Assert.False(atlas.TryAllocate(300, 10, out _));
    }
}
