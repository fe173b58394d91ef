/*
 * Lays out the tap-to-play panel at four window sizes and compares screen rectangles. The theory
 * passes width and height as strings through FreshGame.Run to ThreeCards, which sets the window,
 * adds three parts, builds the panel and enters the tap-to-play state. Only after frames have run
 * are the rectangles of the cards, their row and the PLAY button read.
 */
using Ropeburn.Content.Levels;
using Ropeburn.Content.Screens.Level;
using Ropeburn.Game.Tests.Vehicles;
using Ropeburn.GameFramework;
using Ropeburn.Platform;
using Ropeburn.Platform.Ui;
using Ropeburn.TestSupport;
using Ropeburn.Vehicles;

namespace Ropeburn.Game.Tests.Screens;

/// <summary>The tap-to-play screen's bottom row at each window shape: every card in sight and clear of PLAY.</summary>
public class TapToPlayLayoutTests
{
    /// <summary>
    /// 1280x720 and 800x450 sit exactly on 16:9 (1280 * 9 = 720 * 16 = 11520) and 1680x720 is
    /// wider, so these three also check that PLAY is centred. 1024x768 gives 9216 against 12288 and
    /// skips that check.
    /// </summary>
    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1280, 720)]
    [InlineData(1680, 720)]
    [InlineData(800, 450)]
    public void Three_owned_parts_show_three_whole_cards_beside_PLAY(int width, int height) =>
        FreshGame.Run(typeof(TapToPlayLayoutTests), nameof(ThreeCards), width.ToString(System.Globalization.CultureInfo.InvariantCulture), height.ToString(System.Globalization.CultureInfo.InvariantCulture));

    public static void ThreeCards(string width, string height)
    {
        var (w, h) = (int.Parse(width, System.Globalization.CultureInfo.InvariantCulture), int.Parse(height, System.Globalization.CultureInfo.InvariantCulture));
        // The size is set before the canvas exists, so the panel is laid out for this window from
        // the start.
        Screen.SetSize(w, h);
        var parts = new PartsFixture();
        parts.Register();
        parts.Horn.Add(0, showAsNew: false);
        parts.BareBody.Add(0, showAsNew: false);
        parts.Flag.Add(0, showAsNew: false);
        var canvas = Canvas.Create("HUD", Level1Hud.Reference);
        TapToPlayPanel.Build(canvas.Transform);
        Frames.Run();
        GameController.Instance.SetGameState(GameState.TAP_TO_PLAY);
        Frames.RunSeconds(0.5);
        var view = canvas.GetComponentInChildren<AssemblyView>()!;
        view.OnShow();
        Frames.Run(2);

        var row = (RectTransform)view.partsList!.Transform;
        var play = (RectTransform)SceneObject.Find(TapToPlayPanel.PlayButtonName)!.Transform;
        var window = new Rect(0, 0, w, h);
        // Inactive items are left out, so the count covers the cards on show.
        var cards = view.partsList.items.Where(c => c.SceneObject.ActiveSelf).Select(c => (RectTransform)c.Transform).ToArray();
        Assert.Equal(3, cards.Length);
        foreach (var card in cards)
        {
            Assert.True(Inside(card.ScreenRect, row.ScreenRect), $"a card at {card.ScreenRect} is cut by its row {row.ScreenRect}");
            Assert.False(card.ScreenRect.Overlaps(play.ScreenRect), $"a card at {card.ScreenRect} lies under PLAY at {play.ScreenRect}");
        }
        Assert.True(Inside(play.ScreenRect, window), $"PLAY at {play.ScreenRect} leaves the window");
        // Where three cards fit beside it, PLAY stands in the middle.
        if (w * 9 >= h * 16)
            Assert.Equal(w / 2f, play.ScreenRect.Center.X, 1f);
    }

    /// <summary>
    /// Half a pixel of slack on each side absorbs rounding: against a right edge of 1280, a
    /// rectangle ending at 1280.4 is inside and one ending at 1281 is not.
    /// </summary>
    private static bool Inside(Rect r, Rect box) =>
        r.X >= box.X - 0.5f && r.Y >= box.Y - 0.5f && r.XMax <= box.XMax + 0.5f && r.YMax <= box.YMax + 0.5f;
}
