/*
 * Feeds raw pointer and key events into Input and checks what the game sees frame by frame. Events
 * wait in the feed until Frames runs, so each scenario queues its input first and then steps. A
 * press and its release are spread over separate frames, which keeps quick clicks visible to code
 * that polls once a frame.
 */
using System.Numerics;
using Ropeburn.TestSupport;

namespace Ropeburn.Platform.Tests.Core;

public class InputTests
{
    [Fact]
    public void A_click_inside_one_frame_is_seen_as_a_press_then_a_release() => FreshGame.Run(typeof(InputTests), nameof(QuickClick));

    public static void QuickClick()
    {
        Input.Feed.PointerDown(new Vector2(10, 20));
        Input.Feed.PointerUp(new Vector2(10, 20));
        Frames.Run();
        Assert.True(Input.GetMouseButtonDown(0));
        Assert.True(Input.GetMouseButton(0));
        Assert.Equal(TouchPhase.Began, Input.GetTouch(0).Phase);
        Frames.Run();
        Assert.True(Input.GetMouseButtonUp(0));
        Assert.False(Input.GetMouseButton(0));
        // The released touch is still reported in its release frame and is gone one frame later.
        Frames.Run();
        Assert.Equal(0, Input.TouchCount);
    }

    [Fact]
    public void Held_space_is_a_touch_without_a_position() => FreshGame.Run(typeof(InputTests), nameof(SpaceTouch));

    public static void SpaceTouch()
    {
        Input.Feed.KeyDown(Key.Space);
        Frames.Run(3);
        Assert.Equal(1, Input.TouchCount);
        Assert.False(Input.GetTouch(0).HasPosition);
        Assert.False(Input.GetMouseButton(0));
        Input.Feed.KeyUp(Key.Space);
        Frames.Run(2);
        Assert.False(Input.IsTouching);
    }

    [Fact]
    public void Twenty_quick_clicks_all_arrive() => FreshGame.Run(typeof(InputTests), nameof(TwentyClicks));

    public static void TwentyClicks()
    {
        for (var i = 0; i < 20; i++)
        {
            Input.Feed.PointerDown(new Vector2(5, 5));
            Input.Feed.PointerUp(new Vector2(5, 5));
        }
        var downs = 0;
        // With one frame for each press and one for each release, twenty clicks need 40 frames; 60
        // leaves room.
        for (var f = 0; f < 60; f++)
        {
            Frames.Run();
            if (Input.GetMouseButtonDown(0))
                downs++;
        }
        Assert.Equal(20, downs);
    }

    [Fact]
    public void The_horizontal_axis_eases_towards_the_held_arrow() => FreshGame.Run(typeof(InputTests), nameof(Axis));

    public static void Axis()
    {
        Input.Feed.KeyDown(Key.Left);
        Frames.Run(3);
        var early = Input.GetAxis("Horizontal");
        // Three frames in, the axis has left zero but is not yet at -1, which it later reaches
        // exactly.
        Assert.InRange(early, -0.5f, -0.05f);
        Frames.RunSeconds(1);
        Assert.Equal(-1f, Input.GetAxis("Horizontal"));
        Assert.Equal(-1f, Input.GetAxisRaw("Horizontal"));
        Assert.Equal(0f, Input.GetAxis("Vertical"));
    }
}
