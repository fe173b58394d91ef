/*
 * Covers the two places where a player picks a rival: the menu's level list and the rivals list
 * window. MenuWorldFixture supplies levels and rivals named like L3R2, and its Beat call sets how
 * far the player has come. List and ShowRivals then open the real views on that state, so the
 * world and the progress must be set up before either is called. Asserts read the built
 * components, and clicks are followed through to the registered scene and
 * LevelChunksController.currentChunkToOverride.
 */
using System.Numerics;
using Ropeburn.Content.GameFramework;
using Ropeburn.Content.Screens.Menu;
using Ropeburn.GameFramework;
using Ropeburn.Gameplay;
using Ropeburn.Platform;
using Ropeburn.Platform.Rendering;
using Ropeburn.Platform.Ui;
using Ropeburn.Screens;
using Ropeburn.TestSupport;

namespace Ropeburn.Game.Tests.Screens;

public class LevelListAndRivalsTests
{
    /// <summary>The shipped level list on a canvas of its own, with only <paramref name="themes"/> of its themes.</summary>
    private static LevelsPage List(int themes)
    {
        var canvas = Canvas.Create("Canvas", new Vector2(1280, 720));
        var page = RectTransform.Create("Page", canvas.Transform);
        page.Stretch();
        // The page stays inactive while it is built, so the themes can be cut down before the list
        // first wakes and makes its groups from them.
        page.SceneObject.SetActive(false);
        LevelsListPage.Build(page);
        var list = page.SceneObject.GetComponent<LevelsPage>()!;
        list.themes = list.themes[..themes];
        page.SceneObject.SetActive(true);
        // Gives the list time to build its groups and settle on its opening page before a test
        // reads positions.
        Frames.RunSeconds(1.5);
        return list;
    }

    /// <summary>
    /// Gives the titles in drawn order, by sibling index, because the order of chunksItems need not
    /// be the order on screen. Items that are switched off are left out, as a group can hold more
    /// of them than the level has rivals.
    /// </summary>
    private static string[] Titles(ViewLevelGroup group) =>
        [.. group.chunksItems.Where(i => i.SceneObject.ActiveSelf).OrderBy(i => i.Transform.SiblingIndex).Select(i => i.title!.Text)];

    [Fact]
    public void Every_rival_stays_on_its_cream_plate_also_at_the_top_of_its_pulse() =>
        FreshGame.Run(typeof(LevelListAndRivalsTests), nameof(OnThePlate));

    public static void OnThePlate()
    {
        GameFrameworkContent.Register();
        MenuWorldFixture.World(levels: 2, rivals: 4);
        var list = List(themes: 2);
        foreach (var group in list.Groups)
        {
            var images = new List<Image>();
            group.SceneObject.GetComponentsInChildren(images);
            // Single also makes the test fail if a group has no plate or more than one.
            var plate = images.Single(i => i.Name == "Rivals Plate");
            // Measures the visible face of the plate, not its whole rect, so a button over a
            // transparent border counts as outside.
            var face = Fit.LabelFit.Visible(plate);
            foreach (var item in group.chunksItems.Where(i => i.SceneObject.ActiveSelf))
            {
                var r = ((RectTransform)item.Transform).ScreenRect;
                // Dividing by the current scale removes the pulse. A rect 110 wide at scale 1.1 is
                // 100 unscaled, so it grows to 120 and reaches 60, or 100 * 0.6, to either side of
                // the centre.
                var scale = item.Transform.LocalScale.X;
                // The rect as drawn at a scale of 1.2, whatever moment of the pulse this is.
                var grown = new Rect(r.Center.X - (r.Width / scale * 0.6f), r.Center.Y - (r.Height / scale * 0.6f), r.Width / scale * 1.2f, r.Height / scale * 1.2f);
                Assert.True(grown.X >= face.X && grown.XMax <= face.XMax && grown.Y >= face.Y && grown.YMax <= face.YMax,
                    $"{item.title!.Text} at {grown} leaves the plate's face {face}");
            }
        }
    }

    [Fact]
    public void A_long_rival_name_keeps_clear_of_the_lock_over_its_button() =>
        FreshGame.Run(typeof(LevelListAndRivalsTests), nameof(ClearOfTheLock));

    public static void ClearOfTheLock()
    {
        GameFrameworkContent.Register();
        MenuWorldFixture.World(levels: 1, rivals: 4);
        var list = List(themes: 1);
        // The lock is part of disableEffect, so an active one marks a locked rival. With nothing
        // beaten yet there must be some, and the assert below keeps the loops from passing on an
        // empty list.
        var locked = list.Groups[0].chunksItems.Where(i => i.SceneObject.ActiveSelf && i.disableEffect!.SceneObject.ActiveSelf).ToList();
        Assert.NotEmpty(locked);
        // The longest names the game ships: Russian, German and Arabic.
        string[] names = ["Макс со Столовой Горы", "Klapperschlangen-Rita", "فيونا الرافعة الشوكية"];
        foreach (var name in names)
        {
            foreach (var item in locked)
                item.title!.Text = name;
            // The new text needs frames to be laid out before its ink is measured, otherwise the
            // previous name's width could be read.
            Frames.Run(2);
            foreach (var item in locked)
            {
                var lockPicture = item.disableEffect!.Transform.Find("Lock")!.GetComponent<Image>()!;
                // Compares the drawn letters, not the label's rect, with the left edge of the
                // lock: the rect may reach under the lock as long as no letter does.
                var ink = Fit.LabelFit.InkOf(item.title!);
                var shackle = lockPicture.RectTransform.ScreenRect;
                Assert.True(ink.XMax <= shackle.X, $"\"{name}\" runs to {ink.XMax:0}, under the lock from {shackle.X:0}");
            }
        }
    }

    [Fact]
    public void The_list_stacks_the_last_level_on_top_and_opens_on_the_first_unfinished_one_with_its_next_rival_pulsing() =>
        FreshGame.Run(typeof(LevelListAndRivalsTests), nameof(Stacking));

    public static void Stacking()
    {
        GameFrameworkContent.Register();
        var world = MenuWorldFixture.World(levels: 3, rivals: 3);
        // Seven wins are 3 + 3 + 1: levels one and two are complete and the third has its first
        // rival beaten. The expectations below follow from this.
        MenuWorldFixture.Beat(world, 7);
        var list = List(themes: 2);
        var content = list.content!;
        // Children of the content run from top to bottom, so the last level comes first, while
        // list.Groups keeps the levels in ascending order. Page 0 is therefore the third level.
        Assert.Equal(["L3", "L2", "L1"], Enumerable.Range(0, 3).Select(i => content.GetChild(i).GetComponent<ViewLevelGroup>()!.Level!.sceneName));
        var third = list.Groups[2];
        Assert.Equal(["L3R3", "L3R2", "L3R1"], Titles(third));
        // Two levels done: it opens on the third, whose second rival is next.
        Assert.Equal(0, list.snapRect!.CurrentPage);
        Assert.True(third.chunksItems.Single(i => i.CurrentSettings == world[2][1]).IsHighlighted);
        // Exactly one rival in the whole list may pulse, including those in groups scrolled out of
        // view.
        Assert.Single(list.Groups.SelectMany(g => g.chunksItems), i => i.IsHighlighted);

        // A level beyond the themes is drawn see-through, its buttons without a picture.
        Assert.Equal(Color.Clear, third.backgroundImage!.Color);
        Assert.Null(third.chunksItems[0].backgroundImage!.Sprite);
        Assert.NotNull(list.Groups[0].chunksItems[0].backgroundImage!.Sprite);

        // The third rival is locked: greyed, dead, and a click starts nothing.
        var locked = third.chunksItems.Single(i => i.CurrentSettings == world[2][2]);
        Assert.False(locked.button!.Interactable);
        Assert.True(locked.disableEffect!.SceneObject.ActiveSelf);
        var loads = 0;
        Scenes.Register("L3", _ => loads++);
        // Calls the handler directly, past the disabled button, so the handler itself must refuse
        // a locked rival.
        locked.OnClicked();
        Frames.Run(5);
        Assert.Equal(0, loads);
        third.chunksItems.Single(i => i.CurrentSettings == world[2][1]).OnClicked();
        Frames.Until(() => loads == 1, 5, "the level to load");
        // The index counts from 0, so 1 is the second rival, the one just clicked.
        Assert.Equal(1, LevelChunksController.currentChunkToOverride);
    }

    [Fact]
    public void The_arrows_show_only_towards_a_group_that_is_there() => FreshGame.Run(typeof(LevelListAndRivalsTests), nameof(Arrows));

    public static void Arrows()
    {
        GameFrameworkContent.Register();
        MenuWorldFixture.World(levels: 3, rivals: 2);
        var list = List(themes: 6);
        var navigation = list.SceneObject.GetComponentInChildren<LevelsPageNavigation>()!;
        // Nothing done yet: the list opens on level 1, at the bottom.
        Assert.Equal(2, list.snapRect!.CurrentPage);
        Assert.True(navigation.upButton!.SceneObject.ActiveSelf);
        Assert.False(navigation.downButton!.SceneObject.ActiveSelf);
        list.snapRect.LerpToPage(0);
        // The arrows are refreshed with the frames, so one has to pass after the page change.
        Frames.Run();
        Assert.False(navigation.upButton.SceneObject.ActiveSelf);
        Assert.True(navigation.downButton.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// Opens the rivals list through its window config and returns the live view. The half second
    /// lets the window come up, and the config's Window is read only after that.
    /// </summary>
    private static RivalsListView ShowRivals()
    {
        var config = WindowsManager.Game.rivalsList!;
        config.Show();
        Frames.RunSeconds(0.5);
        return (RivalsListView)config.Window;
    }

    [Fact]
    public void The_rivals_list_shows_each_rival_beaten_next_or_locked_and_a_choice_starts_that_duel() =>
        FreshGame.Run(typeof(LevelListAndRivalsTests), nameof(Rivals));

    public static void Rivals()
    {
        GameFrameworkContent.Register();
        var world = MenuWorldFixture.World(levels: 1, rivals: 3);
        // Only the second rival gets a portrait, so the rows can be compared with and without one.
        // It must be set before the list is shown.
        world[0][1].icon = new Sprite(Texture2D.White, new Rect(0, 0, 1, 1), new Vector2(0.5f));
        MenuWorldFixture.Beat(world, 1);
        var view = ShowRivals();
        var rows = view.items;
        // Three rivals fill the first three rows, and the row left over is switched off.
        Assert.Equal([true, true, true, false], rows.Select(r => r.SceneObject.ActiveSelf));
        Assert.Equal(["1.", "2.", "3."], rows.Take(3).Select(r => r.numberText!.Text));

        // One win gives each state once: the first rival is beaten, the second is next and the
        // third is locked.
        var (beaten, next, locked) = (rows[0], rows[1], rows[2]);
        Assert.True(beaten.repeatButton!.ActiveSelf && !beaten.playButton!.ActiveSelf && beaten.icon!.Enabled && beaten.button!.Interactable);
        Assert.True(next.playButton!.ActiveSelf && !next.repeatButton!.ActiveSelf && next.IsPulsing && next.button!.Interactable);
        Assert.True(!locked.playButton!.ActiveSelf && !locked.repeatButton!.ActiveSelf && !locked.button!.Interactable);
        Assert.Same(locked.lockedBg, locked.bg!.Sprite);
        // Only a rival with a portrait shows one, a little larger.
        Assert.Equal(1.1f, next.Transform.LocalScale.X, 0.001f);
        Assert.Equal(1f, beaten.Transform.LocalScale.X);
        Assert.False(beaten.avatarIcon!.Enabled);

        // Choosing the beaten rival plays it again, and the list goes.
        var loads = 0;
        Scenes.Register("L1", _ => loads++);
        beaten.Clicked();
        Frames.Until(() => loads == 1, 5, "the level to load");
        // A replay starts at the chosen rival, index 0, and not at the next unbeaten one, index 1.
        Assert.Equal(0, LevelChunksController.currentChunkToOverride);
        Assert.False(WindowsManager.Game.rivalsList!.IsShown);
    }

    [Fact]
    public void A_level_with_more_rivals_than_rows_lists_as_many_as_there_are_rows() => FreshGame.Run(typeof(LevelListAndRivalsTests), nameof(MoreRivals));

    public static void MoreRivals()
    {
        GameFrameworkContent.Register();
        MenuWorldFixture.World(levels: 1, rivals: RivalsListWindow.Rows + 2);
        var view = ShowRivals();
        Assert.All(view.items, r => Assert.True(r.SceneObject.ActiveSelf));
        // The rivals beyond the row count are dropped from the end: the last row shows the rival
        // whose number equals Rows.
        Assert.Equal($"L1R{RivalsListWindow.Rows}", view.items[^1].title!.Text);
    }

    [Fact]
    public void The_rivals_list_follows_a_change_of_language_while_it_is_up() => FreshGame.Run(typeof(LevelListAndRivalsTests), nameof(Language));

    public static void Language()
    {
        // Localization starts in English before anything is shown, so the first titles have a
        // known language.
        var service = Localization.LocalizationBoot.Start(Localization.LocalizationBoot.Config(), Arbolith.Localization.SystemLanguage.English);
        GameFrameworkContent.Register();
        var world = MenuWorldFixture.World(levels: 1, rivals: 2);
        // One title is a translation key and the other is plain text holding the word "Level". The
        // plain one is shown in lower case with that word translated, so it also has to follow the
        // language.
        world[0][0].title = "rival_farmer_fred";
        world[0][1].title = "Level Boss";
        var rows = ShowRivals().items;
        Assert.Equal(["Farmer Fred", "level boss"], rows.Take(2).Select(r => r.title!.Text));
        service.SetActiveLanguage("German");
        // The window is not reopened, so the rows must take the new language by themselves.
        Frames.RunSeconds(0.1);
        Assert.Equal("Bauer Fred", rows[0].title!.Text);
        // Only the start is compared, with the active language's own string for "level", so this
        // assert does not depend on its wording.
        Assert.StartsWith(Arbolith.Core.Locale!.GetString("level"), rows[1].title!.Text, StringComparison.Ordinal);
    }
}
