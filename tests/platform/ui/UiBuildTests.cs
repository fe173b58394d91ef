using System.Numerics;
using Ropeburn.Platform.Ui;
using Ropeburn.TestSupport;
using SkiaSharp;

namespace Ropeburn.Platform.Tests.Ui;

public class UiBuildTests
{
    /// <summary>The panel of the hand-over notes, built the way a template would, then pressed and scrolled as a player would.</summary>
    public static void Panel()
    {
        Screen.SetSize(1280, 720);
        _ = TestFonts.Chain;
        var slab = TestArt.Slab();
        var played = 0;

        var canvas = Canvas.Create("Menu", new Vector2(1280, 720));
        var panel = canvas.Transform.Child("Panel").Size(520, 560);
        panel.AddImage(slab, Color.FromHex("#FFF6E5"));
        panel.Child("Title").Pin(new Vector2(0.5f, 1), 0, -24).Size(460, 64).AddLabel("RIVALS", 52);
        var list = panel.Child("List").Fill(24);
        list.OffsetMax = new Vector2(-24, -100);
        list.OffsetMin = new Vector2(24, 120);
        list.AddVerticalList(out var rows, spacing: 10);
        foreach (var name in new[] { "Farmer Joe", "Sandy", "Rex", "Dockside Dan", "Ice Queen", "Big Neon" })
        {
            var row = rows.Child(name).Prefer(height: 56);
            row.AddImage(slab, Color.FromHex("#3B9CFF"));
            row.Child("Name").Fill().AddLabel(name, 28);
        }
        var play = panel.Child("Play").Pin(new Vector2(0.5f, 0), 0, 24).Size(300, 84);
        play.AddImage(slab, Color.FromHex("#3CCB5A"));
        play.AddButton(() => played++);
        play.Child("Label").Fill(8).AddLabel("PLAY", 44);

        Frames.Run(2);
        using (var painter = new DrawListPainter())
        {
            var dir = Path.Combine(Path.GetTempPath(), "ropeburn-ui");
            Directory.CreateDirectory(dir);
            painter.SavePng(UiSystem.DrawList, 1280, 720, Path.Combine(dir, "rivals-1280x720.png"), new SKColor(0x6F, 0xB8, 0xE8));
        }

        // A tool finds the button by its caption, the row by its name, and nothing that is scrolled out of sight.
        Assert.Equal(play.ScreenRect, UiQuery.Find("PLAY"));
        Assert.NotNull(UiQuery.Find("Farmer Joe"));
        Assert.Null(UiQuery.Find("Big Neon"));
        Assert.Null(UiQuery.Find("No such thing"));
        var at = play.ScreenRect.Center;
        Input.Feed.PointerDown(at);
        Input.Feed.PointerUp(at);
        Frames.Run(3);
        Assert.Equal(1, played);

        // Six rows of 56 with spacing and padding are taller than the view: the wheel scrolls them.
        var top = rows.AnchoredPosition.Y;
        Input.Feed.PointerMove(list.ScreenRect.Center);
        Input.Feed.Wheel(-1);
        Frames.Run(2);
        Assert.True(rows.AnchoredPosition.Y > top);
    }

    [Fact]
    public void A_template_builds_a_panel_with_a_label_a_button_and_a_list() => FreshGame.Run(typeof(UiBuildTests), nameof(Panel));
}
