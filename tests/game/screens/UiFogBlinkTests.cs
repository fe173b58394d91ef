/*
 * Drives one fog blink by game state and checks its timing, its fog distances and its events.
 * Entering CRATE starts it; listeners added beforehand note when the middle and the end come, and
 * the asserts run after the blink is over.
 */
using Ropeburn.GameFramework;
using Ropeburn.Platform;
using Ropeburn.Platform.Rendering;
using Ropeburn.Screens;
using Ropeburn.TestSupport;

namespace Ropeburn.Game.Tests.Screens;

public class UiFogBlinkTests
{
    [Fact]
    public void A_blink_closes_the_fog_to_its_targets_at_the_middle_opens_it_again_and_ignores_a_second_request() =>
        FreshGame.Run(typeof(UiFogBlinkTests), nameof(Blink));

    public static void Blink()
    {
        // Fog starts off, so finding it on later shows that the blink switched it on.
        RenderSettings.Fog = false;
        var blink = new SceneObject("Fog Blink").AddComponent(new UiFogBlink { ShowGameStates = [GameState.CRATE] });
        Frames.Run();
        var middles = new List<(double At, float Start, float End)>();
        var starts = 0;
        var hides = 0;
        var opened = -1.0;
        blink.OnBlinkStart.AddListener(() => starts++);
        // The distances are copied inside the event because the fog opens again right after it.
        blink.OnBlinkMiddle.AddListener(() => middles.Add((Time.Now, RenderSettings.FogStartDistance, RenderSettings.FogEndDistance)));
        blink.OnBlinkHide.AddListener(() =>
        {
            hides++;
            opened = Time.Now;
        });

        var began = Time.Now;
        GameController.Instance.SetGameState(GameState.CRATE);
        Assert.True(blink.IsShowed && RenderSettings.Fog);
        Assert.Equal((50f, 100f), (RenderSettings.FogStartDistance, RenderSettings.FogEndDistance));
        Frames.RunSeconds(0.25);
        // Leaves and re-enters the state a quarter second in, while the fog is still closing. A
        // restart here would move the middle to about 0.75 seconds, outside the range checked
        // below.
        GameController.Instance.SetGameState(GameState.TAP_TO_PLAY);
        GameController.Instance.SetGameState(GameState.CRATE);
        Frames.RunSeconds(1.2);

        Assert.Equal(1, starts);
        var middle = Assert.Single(middles);
        Assert.InRange(middle.At - began, 0.48, 0.55);
        Assert.Equal(0f, middle.Start, 3);
        Assert.InRange(middle.End, 0f, 0.0101f);
        Assert.Equal(1, hides);
        Assert.InRange(opened - began, 0.98, 1.05);
        Assert.Equal((50f, 100f), (RenderSettings.FogStartDistance, RenderSettings.FogEndDistance));
        Assert.False(blink.IsShowed || RenderSettings.Fog);
    }
}
