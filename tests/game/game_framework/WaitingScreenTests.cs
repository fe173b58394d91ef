/*
 * Checks the overlay shown while the game waits, mainly that each callback given to Show or Hide
 * runs once, however requests overlap. Make builds an overlay with a sliding panel and a
 * background image, and the scenarios, run through FreshGame.Run, record the callbacks in the
 * order they arrive.
 */
using Ropeburn.GameFramework;
using Ropeburn.Platform.Ui;
using Ropeburn.TestSupport;

namespace Ropeburn.Game.Tests.GameFramework;

public class WaitingScreenTests
{
    private static WaitingScreen Make()
    {
        var obj = RectTransform.Create("Waiting").SceneObject;
        // Kept inactive until the panel and the background are assigned, so that the overlay
        // starts up with both in place.
        obj.SetActive(false);
        var panelObject = RectTransform.Create("Content", obj.Transform).SceneObject;
        var panel = panelObject.AddComponent(new UiAnimation { UseGameStateToShowHide = false, ShowDuration = 0.4f });
        var screen = obj.AddComponent(new WaitingScreen { content = panel, backgroundContent = obj.AddComponent<Image>() });
        obj.SetActive(true);
        return screen;
    }

    [Fact]
    public void Each_callback_runs_once_also_when_the_overlay_already_stands_as_asked() => FreshGame.Run(typeof(WaitingScreenTests), nameof(Once));

    public static void Once()
    {
        var screen = Make();
        var calls = new List<string>();
        screen.Show(() => calls.Add("up 1"), showBackground: true, duration: -1f);
        Frames.RunSeconds(0.2);
        // The first show is still running at 0.2 s. The second request is answered at once and
        // switches the background off, but the first callback still waits for the show to end,
        // hence "up 2" before "up 1".
        screen.Show(() => calls.Add("up 2"), showBackground: false, duration: -1f);
        Assert.Equal(["up 2"], calls);
        Assert.False(screen.backgroundContent!.Enabled);
        Frames.RunSeconds(0.5);
        Assert.Equal(["up 2", "up 1"], calls);
        screen.Show(() => calls.Add("up 3"), true, -1f);
        Frames.RunSeconds(1);
        Assert.Equal(["up 2", "up 1", "up 3"], calls);
        screen.Hide(() => calls.Add("gone 1"), 0.2f, 0f);
        Frames.RunSeconds(0.5);
        // The overlay is already hidden, and the callback must run all the same.
        screen.Hide(() => calls.Add("gone 2"), 0.2f, 0f);
        Frames.RunSeconds(0.5);
        Assert.Equal(["up 2", "up 1", "up 3", "gone 1", "gone 2"], calls);
        Assert.False(screen.Enabled);
    }

    [Fact]
    public void A_request_that_cuts_another_short_completes_its_callback() => FreshGame.Run(typeof(WaitingScreenTests), nameof(CutShort));

    public static void CutShort()
    {
        var screen = Make();
        var calls = new List<string>();
        var ends = 0;
        WaitingScreen.HideEndEvent += () => ends++;
        screen.Show(() => calls.Add("up"), true, 0.5f);
        Frames.RunSeconds(0.1);
        // Hiding 0.1 s into a 0.5 s show runs the show's callback straight away. The last argument
        // becomes the panel's delay before it moves out.
        screen.Hide(() => calls.Add("gone"), 0.5f, 0.3f);
        Assert.Equal(["up"], calls);
        Assert.Equal(0.3f, screen.content!.OutDelay);
        Frames.RunSeconds(0.1);
        // After 0.1 s the hide is still within its 0.3 s delay. Cutting it short completes "gone"
        // and raises HideEndEvent once, though the overlay never went away.
        screen.InterruptHideAndShow(() => calls.Add("up again"), false, 0.5f);
        Assert.Equal(["up", "gone"], calls);
        Assert.Equal(1, ends);
        Frames.RunSeconds(1);
        Assert.Equal(["up", "gone", "up again"], calls);
    }

    [Fact]
    public void Before_it_exists_the_overlay_answers_at_once() => FreshGame.Run(typeof(WaitingScreenTests), nameof(NotReady));

    public static void NotReady()
    {
        var obj = RectTransform.Create("Waiting").SceneObject;
        obj.SetActive(false);
        // The object is never activated, so there is nothing to animate, and both callbacks run at
        // once despite the durations of 1 s.
        var screen = obj.AddComponent(new WaitingScreen { content = obj.AddComponent(new UiAnimation { UseGameStateToShowHide = false }) });
        var calls = 0;
        screen.Show(() => calls++, true, 1f);
        screen.Hide(() => calls++, 1f, 0f);
        Assert.Equal(2, calls);
    }
}
