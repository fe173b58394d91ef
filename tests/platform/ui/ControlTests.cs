/*
 * Drives Button, Slider and Toggle with simulated pointer input and checks their values, events
 * and looks. FreshGame.Run starts a static method by name, which builds a canvas and boxes with
 * the UiFixture helpers and runs a frame before the first click. The controls sit beside an Image,
 * which gives the pointer a graphic to hit. Click and Drag take window points, worked out from the
 * position and size given to Box.
 */
using System.Numerics;
using Ropeburn.Platform.Ui;
using Ropeburn.TestSupport;
using static Ropeburn.Platform.Tests.Ui.UiFixture;

namespace Ropeburn.Platform.Tests.Ui;

public class ControlTests
{
    [Fact]
    public void A_button_clicks_only_while_interactable_and_sinks_while_held() => FreshGame.Run(typeof(ControlTests), nameof(ButtonStates));

    public static void ButtonStates()
    {
        var canvas = Canvas();
        var box = Box(canvas.Transform, "Go", 100, 100, 200, 80);
        var image = box.Add<Image>();
        var button = box.Add<Button>();
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        Frames.Run();
        // The centre of the box: 100 + 200 / 2 and 100 + 80 / 2.
        var at = new Vector2(200, 140);

        Click(at);
        Assert.Equal(1, clicks);

        button.Interactable = false;
        Click(at);
        Assert.Equal(1, clicks);
        // The tint is compared exactly below, so it gets twenty frames to arrive at the Disabled
        // colour.
        Frames.Run(20);
        Assert.Equal(SelectionState.Disabled, button.State);
        Assert.Equal(button.Colors.Disabled, image.Tint);

        // A group above that is not interactable disables it as well.
        button.Interactable = true;
        // The button's own flag is on again, so only the group can stop this click. The group is
        // switched back on afterwards because the held press below needs a working button.
        var group = canvas.RectTransform.Add<CanvasGroup>();
        group.Interactable = false;
        Click(at);
        Assert.Equal(1, clicks);
        group.Interactable = true;

        // Held: pressed look, and the whole button drawn lower by its sink offset.
        Frames.Run(20);
        // Taken after twenty frames without a press, so it is the resting position. The button's
        // image is the only graphic here, so the lowest vertex is its bottom edge.
        var restY = LowestY();
        Input.Feed.PointerDown(at);
        Frames.Run(20);
        Assert.Equal(SelectionState.Pressed, button.State);
        // Y grows upward, so sinking lowers the smallest y by SinkOffset.
        Assert.Equal(restY - button.SinkOffset, LowestY(), 2);
        Input.Feed.PointerUp(at);
        Frames.Run(20);
        // The second click comes from this release: a press held for twenty frames still counts
        // when it ends over the button.
        Assert.Equal(2, clicks);
        Assert.Equal(restY, LowestY(), 2);
        // Released over it, it shows the highlight again.
        Assert.Equal(SelectionState.Highlighted, button.State);
    }

    /// <summary>
    /// Scans the whole draw list of the last frame, not one control, so a test that uses it must
    /// have nothing lower on screen. With no vertices it returns float.MaxValue.
    /// </summary>
    static float LowestY()
    {
        var min = float.MaxValue;
        foreach (var v in UiSystem.DrawList.Vertices) min = MathF.Min(min, v.Position.Y);
        return min;
    }

    [Fact]
    public void A_slider_follows_the_pointer_and_reports_real_changes() => FreshGame.Run(typeof(ControlTests), nameof(SliderValues));

    public static void SliderValues()
    {
        var canvas = Canvas();
        var track = Box(canvas.Transform, "Track", 100, 100, 400, 40);
        track.Add<Image>();
        var slider = track.Add<Slider>();
        var fill = RectTransform.Create("Fill", track);
        // With no extra size the fill is exactly the rectangle between its anchors, so the slider
        // sets its length through AnchorMax alone.
        fill.SizeDelta = Vector2.Zero;
        fill.Add<Image>();
        slider.FillRect = fill;
        var changes = new List<float>();
        // Listening starts before the range is set, so finding 3 as the first entry below also
        // shows that the setup reported nothing.
        slider.OnValueChanged.AddListener(changes.Add);
        slider.MinValue = 0;
        slider.MaxValue = 10;
        slider.WholeNumbers = true;
        Frames.Run();

        // 0.26 of the track is 2.6 on the 0 to 10 range, which rounds to 3 with WholeNumbers on.
        // The fill then ends at 3 / 10 = 0.3.
        Click(new Vector2(100 + 400 * 0.26f, 120));
        Assert.Equal(3, slider.Value);
        Assert.Equal(new Vector2(0.3f, 1), fill.AnchorMax);
        // The track ends at x = 500, so a drag to 900 must stop at MaxValue.
        Drag(new Vector2(200, 120), new Vector2(900, 120));
        Assert.Equal(10, slider.Value);
        Assert.Equal(3, changes[0]);
        Assert.Equal(10, changes[^1]);
        // The steps during the drag are left open. The rule is that no two reports in a row carry
        // the same value.
        for (var i = 1; i < changes.Count; i++) Assert.NotEqual(changes[i - 1], changes[i]);
        var count = changes.Count;
        // 42 is clamped to 10, which the slider already holds, so nothing is reported. The count
        // compared at the end covers this and the silent set to 5.
        slider.Value = 42;
        Assert.Equal(10, slider.Value);
        slider.SetValueWithoutNotify(5);
        Assert.Equal(5, slider.Value);
        Assert.Equal(count, changes.Count);
    }

    [Fact]
    public void Toggles_in_a_group_keep_one_on() => FreshGame.Run(typeof(ControlTests), nameof(Tabs));

    public static void Tabs()
    {
        var canvas = Canvas();
        var group = canvas.RectTransform.Add<ToggleGroup>();
        var tabs = new Toggle[3];
        for (var i = 0; i < 3; i++)
        {
            var box = Box(canvas.Transform, $"Tab {i}", 100 + i * 200, 50, 180, 60);
            box.Add<Image>();
            tabs[i] = box.Add<Toggle>();
            var check = Box(box, "On", 0, 0, 20, 20).Add<Image>();
            tabs[i].Graphic = check;
            tabs[i].Group = group;
        }
        // Switched on before the listeners are added, so the event list starts empty.
        tabs[0].IsOn = true;
        var events = new List<string>();
        for (var i = 0; i < 3; i++)
        {
            // The for loop has one i shared by the lambdas, which would read 3 by the time of the
            // click. The copy gives each listener its own index.
            var n = i;
            tabs[i].OnValueChanged.AddListener(on => events.Add($"{n}:{on}"));
        }
        Frames.Run();
        // The centre of tab 1: 100 + 200 + 180 / 2 = 390 and 50 + 60 / 2 = 80.
        Click(new Vector2(390, 80));
        Assert.Equal(new[] { false, true, false }, tabs.Select(t => t.IsOn));
        // Order matters here: the old tab reports off before the new one reports on.
        Assert.Equal(new[] { "0:False", "1:True" }, events);
        Assert.True(tabs[1].Graphic!.Enabled);
        Assert.False(tabs[0].Graphic!.Enabled);
        // Clicking the tab that is on leaves it on.
        Click(new Vector2(390, 80));
        Assert.True(tabs[1].IsOn);
        Assert.Same(tabs[1], group.ActiveToggle);
    }
}
