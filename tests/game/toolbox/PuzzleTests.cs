using System.Numerics;
using Ropeburn.Content.Toolbox;
using Ropeburn.Gameplay.Puzzle;
using Ropeburn.Gameplay.Utility;
using Ropeburn.Platform;
using Ropeburn.TestSupport;

namespace Ropeburn.Game.Tests.Toolbox;

/// <summary>The shipped puzzle scene, played with the pointer as a player moves it.</summary>
public class PuzzleTests
{
    private static List<Slot> Open()
    {
        Platform.Screen.SetSize(1280, 720);
        ToolboxContent.Register();
        Scenes.Load(PuzzleScene.Name);
        Frames.Run(3);
        var slots = new List<Slot>();
        SceneObject.FindAll(slots);
        Assert.Equal(25, slots.Count);
        return slots;
    }

    private static Vector2 OnScreen(Vector3 world)
    {
        var p = MainCamera.Instance!.camera!.WorldToScreenPoint(world);
        return new Vector2(p.X, p.Y);
    }

    private static Slot At(List<Slot> slots, float x, float z) =>
        slots.Single(s => MathF.Abs(s.Transform.Position.X - x) < 0.01f && MathF.Abs(s.Transform.Position.Z - z) < 0.01f);

    /// <summary>Presses the piece standing at (x, z) and drags the pointer by the world offset, a step a frame.</summary>
    private static void Drag(float x, float z, Vector3 by, int steps = 20, bool release = true)
    {
        var from = new Vector3(x, 0.4f, z);
        Input.Feed.PointerDown(OnScreen(from));
        Frames.Run();
        for (var i = 1; i <= steps; i++)
        {
            Input.Feed.PointerMove(OnScreen(from + (by * (i / (float)steps))));
            Frames.Run();
        }
        if (!release)
            return;
        Input.Feed.PointerUp(OnScreen(from + by));
        Frames.Run();
    }

    [Fact]
    public void A_row_slides_with_the_pointer_wraps_its_ends_and_snaps_to_whole_units() => FreshGame.Run(typeof(PuzzleTests), nameof(SlideRow));

    public static void SlideRow()
    {
        var slots = Open();
        var row = slots.Where(s => MathF.Abs(s.Transform.Position.Z) < 0.01f).OrderBy(s => s.Transform.Position.X).ToList();
        var colours = row.Select(s => s.color).ToList();

        // Half way through the drag the row follows the pointer between whole units.
        Drag(-1f, 0f, new Vector3(2.3f, 0f, 0f), release: false);
        Assert.All(row, s => Assert.InRange(MathF.Abs(s.Transform.Position.X - MathF.Round(s.Transform.Position.X)), 0.2f, 0.5f));
        Assert.False(SlotsLine.inputEnabled);
        Input.Feed.PointerUp(OnScreen(new Vector3(1.3f, 0.4f, 0f)));
        Frames.RunSeconds(0.4);

        // Released at 2.3 units it snaps to 2: the two pieces that ran off the right end came back on the left.
        Assert.True(SlotsLine.inputEnabled);
        var after = slots.Where(s => MathF.Abs(s.Transform.Position.Z) < 0.01f).OrderBy(s => s.Transform.Position.X).ToList();
        Assert.Equal(5, after.Count);
        Assert.All(after, s => Assert.Equal(MathF.Round(s.Transform.Position.X), s.Transform.Position.X));
        Assert.Equal([colours[3], colours[4], colours[0], colours[1], colours[2]], after.Select(s => s.color));
        // The other rows did not move.
        Assert.Equal(25, slots.Select(s => (s.Transform.Position.X, s.Transform.Position.Z)).Distinct().Count());
    }

    [Fact]
    public void A_drag_that_starts_across_the_row_is_given_up() => FreshGame.Run(typeof(PuzzleTests), nameof(Across));

    public static void Across()
    {
        var slots = Open();
        var before = slots.ToDictionary(s => s, s => s.Transform.Position);
        foreach (var by in new[] { new Vector3(0.6f, 0f, 0.6f), new Vector3(0f, 0f, 1.2f) })
        {
            Drag(0f, 0f, by);
            Frames.RunSeconds(0.3);
            Assert.All(slots, s => Assert.Equal(before[s], s.Transform.Position));
            Assert.True(SlotsLine.inputEnabled);
        }

        // Within 25° of the row it is a drag: the row moves one unit.
        Drag(0f, 0f, new Vector3(1.1f, 0f, 0.3f));
        Frames.RunSeconds(0.4);
        Assert.All(slots.Where(s => before[s].Z != 0f), s => Assert.Equal(before[s], s.Transform.Position));
        Assert.All(slots.Where(s => before[s].Z == 0f), s => Assert.Equal(before[s].X >= 2f ? -2f : before[s].X + 1f, s.Transform.Position.X));
    }

    [Fact]
    public void Pieces_grow_inside_the_win_area_and_shrink_when_they_leave() => FreshGame.Run(typeof(PuzzleTests), nameof(WinArea));

    public static void WinArea()
    {
        var slots = Open();
        Frames.RunSeconds(0.5);
        var inside = At(slots, 1f, 0f);
        var outside = At(slots, 2f, 0f);
        Assert.True(inside.isInWinArea);
        Assert.False(outside.isInWinArea);
        Assert.Equal(1f, inside.content!.Transform.LocalScale.X, 3);
        Assert.Equal(1f / 3f, outside.content!.Transform.LocalScale.X, 3);

        // One unit to the right: the piece at x = 1 leaves the area and the one at x = 0 comes to its edge.
        Drag(-1f, 0f, new Vector3(1f, 0f, 0f));
        Frames.RunSeconds(0.6);
        Assert.Equal(2f, inside.Transform.Position.X);
        Assert.False(inside.isInWinArea);
        Assert.Equal(1f / 3f, inside.content!.Transform.LocalScale.X, 3);
        Assert.True(At(slots, 1f, 0f).isInWinArea);
    }

    [Fact]
    public void Leaving_the_puzzle_while_a_row_snaps_does_not_lock_it_for_the_next_visit() => FreshGame.Run(typeof(PuzzleTests), nameof(LeaveWhileSnapping));

    public static void LeaveWhileSnapping()
    {
        Open();
        Drag(-1f, 0f, new Vector3(0.6f, 0f, 0f));
        Assert.False(SlotsLine.inputEnabled);
        var slots = Open();
        Assert.True(SlotsLine.inputEnabled);
        var piece = At(slots, -1f, 0f);
        Drag(-1f, 0f, new Vector3(1f, 0f, 0f));
        Frames.RunSeconds(0.4);
        Assert.Equal(0f, piece.Transform.Position.X);
    }
}
