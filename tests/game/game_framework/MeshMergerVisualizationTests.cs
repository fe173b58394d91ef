/*
 * Checks the merge overlay's static record of chunks and items: the box and colour worked out for
 * each, the label colour, and what clearing leaves behind. One body walks through it in order,
 * because the lists, the largest group size and the swap flag are static and each step builds on
 * the one before.
 */
using System.Numerics;
using GameCore.Utils;
using Ropeburn.Platform;
using Ropeburn.TestSupport;
using SkiaSharp;

namespace Ropeburn.Game.Tests.GameFramework;

public class MeshMergerVisualizationTests
{
    [Fact]
    public void Recorded_rectangles_are_coloured_by_their_share_of_the_largest_group_and_swap_with_the_labels() =>
        FreshGame.Run(typeof(MeshMergerVisualizationTests), nameof(Recording));

    public static void Recording()
    {
        MeshMergerVisualization.AddChunk(new Vector4(4f, 0f, 2f, -2f), 2);
        MeshMergerVisualization.AddItemToChank(1f, 0f, 1f, 0f, 4);
        MeshMergerVisualization.AddChunk(1f, 0f, 1f, 0f, 1);
        // Chunks and items share one maximum, here set by the item of 4.
        Assert.Equal(4, FourPoint.maxGroup);
        var chunk = MeshMergerVisualization.chunks[0];
        Assert.Equal(new FourPoint(4f, 0f, 2f, -2f, 2), chunk);
        // The centre is the midpoint of each pair, (4 + 0) / 2 = 2 and (2 - 2) / 2 = 0; the size
        // is their differences, 4 and 4, with a height of 1.
        Assert.Equal((new Vector3(2f, 0f, 0f), new Vector3(4f, 1f, 4f)), MeshMergerVisualization.Box(chunk));
        // A group of 2 out of 4 is a share of 0.5, used as red, with the rest as blue.
        Assert.Equal(new Color(0.5f, 0f, 0.5f), MeshMergerVisualization.ChunkColor(chunk));
        Assert.Equal(new Color(1f, 0.5f, 0f), MeshMergerVisualization.ItemColor(MeshMergerVisualization.items[0]));

        // A component built outside a running scene, as the overlay's drawing sees it.
        var overlay = new MeshMergerVisualization();
        Assert.Equal((15f, SKColors.White), (overlay.SetTextStyle().FontSize, overlay.myStyle.Color));
        MeshMergerVisualization.SwapColour();
        Assert.Equal(new Color(0.25f, 0f, 0.75f), MeshMergerVisualization.ChunkColor(MeshMergerVisualization.chunks[1]));
        Assert.Equal(new SKColor(0, 0, 0), overlay.SetTextStyle().Color);
        MeshMergerVisualization.SwapColour();
        Assert.Equal(SKColors.White, overlay.SetTextStyle().Color);

        MeshMergerVisualization.DeleteChunks();
        Assert.Empty(MeshMergerVisualization.chunks);
        Assert.Empty(MeshMergerVisualization.items);
        Assert.Equal(4, FourPoint.maxGroup);

        var placed = new SceneObject("Merge View");
        placed.AddComponent(new MeshMergerVisualization());
        Frames.Run();
        // In a running scene the component removes the object it sits on.
        Assert.True(placed.IsDestroyed);
    }
}
