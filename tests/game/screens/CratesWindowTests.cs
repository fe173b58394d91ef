/*
 * Plays the crates window through its whole life: tapping the chest open, showing prizes in slots,
 * paying and collecting. OpenAndCollect goes through RewardsDepot, as a won crate does, while the
 * other scenarios hand rewards straight to CratesController.Show. The view is read from
 * CratesView.Instance after a show, with frames run in between so that fades and animations can
 * pass. Taps are fed as pointer input, so they reach whatever lies at that point of the 1280 by
 * 720 screen.
 */
using System.Numerics;
using Ropeburn.Content;
using Ropeburn.Content.Vehicles;
using Ropeburn.GameFramework;
using Ropeburn.Gameplay.Crates;
using Ropeburn.Platform;
using Ropeburn.Platform.Ui;
using Ropeburn.Screens.Crates;
using Ropeburn.TestSupport;

namespace Ropeburn.Game.Tests.Screens;

/// <summary>The shipped crates window and chest, played with pointer presses as a player taps them.</summary>
public class CratesWindowTests
{
    /// <summary>
    /// Press and release are fed in separate frames, so the input system sees a press that begins
    /// and then ends instead of both at once.
    /// </summary>
    private static void Click(Vector2 at)
    {
        Input.Feed.PointerDown(at);
        Frames.Run();
        Input.Feed.PointerUp(at);
        Frames.Run();
    }

    /// <summary>
    /// Gives the point to tap from the object's current screen rectangle. The object must exist and
    /// have a RectTransform, otherwise the test fails here.
    /// </summary>
    private static Vector2 CentreOf(string name) =>
        ((RectTransform)SceneObject.Find(name)!.Transform).ScreenRect.Center;

    [Fact]
    public void Three_taps_open_the_chest_the_prizes_show_and_collecting_hides_the_window_and_empties_the_depot() =>
        FreshGame.Run(typeof(CratesWindowTests), nameof(OpenAndCollect));

    public static void OpenAndCollect()
    {
        Screen.SetSize(1280, 720);
        GameContent.Register();
        var coins = CurrencyController.Instance.mainCurrency;
        var before = coins.Value;
        var pickup = VehicleCatalog.Pickup.Vehicle;
        var part = VehicleCatalog.Hatchback.Slots[0].elements[^1];
        // The order of adding matters: vehicle, coins, part become slots 0, 1 and 2, which the
        // picture checks below rely on.
        RewardsDepot.Add(pickup, null, 0);
        RewardsDepot.Add(null, coins, 50);
        RewardsDepot.Add(part, null, 0);
        var completed = 0;
        // The callback is counted rather than flagged, so a second call at the end would be
        // noticed.
        RewardsDepot.GiveAllToPlayer(() => completed++, CratesController.CrateType.Rare);
        Frames.RunSeconds(1);
        var view = CratesView.Instance!;
        Assert.True(view.fade!.Alpha < 0.01f);

        // Collecting before the chest has opened does nothing; the button is not even up.
        Assert.False(view.confirm!.ActiveSelf);
        view.Close();
        Assert.True(CratesController.Instance.cratesWindow.IsShown);

        // The centre of the 1280 by 720 screen, where the chest takes its taps.
        var middle = new Vector2(640, 360);
        Click(middle);
        Click(middle);
        // Two taps are not enough; the third one opens the chest.
        Assert.False(view.CanClose);
        Click(middle);
        Frames.RunSeconds(2);
        Assert.True(view.CanClose);
        Assert.True(view.confirm.ActiveSelf);
        // The prizes are paid when the chest opens, before they are collected. InitCoins keeps the
        // amount from before the payment, which the wallet no longer shows.
        Assert.Equal(before + 50, coins.Value);
        Assert.True(pickup.IsUnlocked && part.IsUnlocked);
        Assert.Equal(50, view.TotalCoinsReward);
        Assert.Equal(before, view.InitCoins);

        // One slot for each prize in order: the items show their pictures without a line, the coins their amount.
        var shown = view.items.Where(i => i.SceneObject.ActiveSelf).ToList();
        // Unused slots are switched off, so counting the active ones gives the number of prizes.
        Assert.Equal(3, shown.Count);
        Assert.False(shown[0].text!.Transform.Parent!.SceneObject.ActiveSelf);
        Assert.True(shown[1].text!.Transform.Parent!.SceneObject.ActiveSelf);
        Assert.Equal("50", shown[1].text!.Text);
        // The garage has never been opened, so no picture of a mesh was drawn before this crate: each is drawn now.
        Assert.Same(pickup.icon, shown[0].image!.Sprite);
        Assert.Same(part.icon, shown[2].image!.Sprite);
        Assert.All(shown, i => Assert.NotNull(i.image!.Sprite));
        // A placeholder picture would pass the null check above, so the two default icons are
        // ruled out separately.
        Assert.DoesNotContain(shown, i => i.image!.Sprite == view.defaultVehicleIcon || i.image.Sprite == view.defaultItemIcon);

        // More taps on the open chest pay nothing more.
        Click(middle);
        Frames.RunSeconds(1.5);
        Assert.Equal(before + 50, coins.Value);

        Click(CentreOf(Content.Screens.Crates.CratesWindow.ConfirmName));
        Frames.RunSeconds(1);
        Assert.False(CratesController.Instance.cratesWindow.IsShown);
        Assert.False(CratesController.Instance.cratesContainer.ActiveSelf);
        // Collecting empties the depot, runs the callback once and leaves the game waiting for the
        // next duel.
        Assert.False(RewardsDepot.IsAnyCrate);
        Assert.Equal(1, completed);
        Assert.Equal(GameState.TAP_TO_PLAY, GameController.Instance.CurrentGameState);
    }

    [Fact]
    public void More_prizes_than_slots_show_the_first_ones_and_a_paint_shows_its_tinted_second_picture() =>
        FreshGame.Run(typeof(CratesWindowTests), nameof(Slots));

    public static void Slots()
    {
        Screen.SetSize(1280, 720);
        GameContent.Register();
        var paints = VehicleCatalog.Hatchback.BodyPaints.elements;
        // One paint and five coin prizes of 10, 20, 30, 40 and 50, more than the window has slots
        // for. The paint takes the first slot and three coin prizes fit after it, so 40 and 50 are
        // not shown.
        var rewards = new Crate.Reward[6];
        rewards[0] = new Crate.Reward(paints[1], null, 0);
        for (var i = 1; i < rewards.Length; i++)
            rewards[i] = new Crate.Reward(null, CurrencyController.Instance.mainCurrency, 10 * i);
        CratesController.Instance.Show(CratesController.CrateType.Common, rewards);
        Frames.RunSeconds(1);
        var view = CratesView.Instance!;
        Assert.All(view.items, i => Assert.True(i.SceneObject.ActiveSelf));
        var paint = (Ropeburn.Vehicles.Paint)paints[1];
        // The second picture carries the paint's own colour. A coin slot has it switched off, so a
        // tint cannot show up on a prize that has none.
        Assert.True(view.items[0].secondImage!.Enabled);
        Assert.Equal(paint.color, view.items[0].secondImage!.Color);
        Assert.False(view.items[1].secondImage!.Enabled);
        // Only the coins that are shown are counted up: 10 + 20 + 30.
        Assert.Equal(60, view.TotalCoinsReward);
    }

    // A crate can hold any vehicle and any part a vehicle can be given (slot parts and rims), before the garage, which
    // otherwise draws their pictures, was ever opened.
    [Fact]
    public void Every_prize_a_crate_can_hold_shows_its_own_picture() => FreshGame.Run(typeof(CratesWindowTests), nameof(Pictures));

    public static void Pictures()
    {
        Screen.SetSize(1280, 720);
        GameContent.Register();
        // Gathers each catalogue vehicle and the elements of its customization collections, which
        // are then shown in batches as large as the window.
        var prizes = new List<Ropeburn.Vehicles.Unlockable>();
        foreach (var entry in VehicleCatalog.All)
        {
            prizes.Add(entry.Vehicle);
            foreach (var collection in entry.Vehicle.customizations)
                prizes.AddRange(collection.elements);
        }
        // The loop header has no step: first moves on by the batch size at the end of the body.
        // With four slots, ten prizes would go as 4, 4 and 2.
        for (var first = 0; first < prizes.Count;)
        {
            // Shows a single prize to bring up the view, because the number of slots is read from
            // it. The window is then hidden and given time to go before the real batch is shown.
            CratesController.Instance.Show(CratesController.CrateType.Common, [new Crate.Reward(prizes[first], null, 0)]);
            Frames.RunSeconds(0.5);
            var view = CratesView.Instance!;
            var batch = Math.Min(view.items.Length, prizes.Count - first);
            var rewards = new Crate.Reward[batch];
            for (var i = 0; i < batch; i++)
                rewards[i] = new Crate.Reward(prizes[first + i], null, 0);
            view.Hide();
            Frames.RunSeconds(0.5);
            CratesController.Instance.Show(CratesController.CrateType.Common, rewards);
            Frames.RunSeconds(0.5);
            for (var i = 0; i < batch; i++)
            {
                var prize = prizes[first + i];
                // Checked before the comparison, since a missing icon and an empty slot would both
                // be null and count as equal.
                Assert.NotNull(prize.icon);
                Assert.True(view.items[i].image!.Sprite == prize.icon, $"'{prize.name}' shows '{view.items[i].image!.Sprite?.Name}'");
            }
            view.Hide();
            Frames.RunSeconds(0.5);
            first += batch;
        }
    }

    [Fact]
    public void The_hint_first_plays_three_seconds_in_hides_at_a_tap_and_returns_a_second_after_it() =>
        FreshGame.Run(typeof(CratesWindowTests), nameof(Hint));

    public static void Hint()
    {
        Screen.SetSize(1280, 720);
        GameContent.Register();
        CratesController.Instance.Show(CratesController.CrateType.Common, [new Crate.Reward(null, CurrencyController.Instance.mainCurrency, 5)]);
        var pulse = SceneObject.Find("Hint")!.Transform.Find("Pulse")!;
        // At 2.5 seconds the pulse is still at zero scale, and at 3.5 it is visible, which puts
        // its start between the two.
        Frames.RunSeconds(2.5);
        Assert.Equal(0f, pulse.LocalScale.X);
        Frames.RunSeconds(1.0);
        Assert.True(pulse.LocalScale.X > 0.5f);

        // The tap lands away from the chest in the middle, which shows that a press elsewhere also
        // hides the hint.
        Input.Feed.PointerDown(new Vector2(100, 600));
        Frames.Run();
        Input.Feed.PointerUp(new Vector2(100, 600));
        Frames.Run();
        Assert.Equal(0f, pulse.LocalScale.X);
        // Measured from the tap: still hidden after 0.8 seconds, visible again after 1.4, so the
        // wait is shorter than the first one.
        Frames.RunSeconds(0.8);
        Assert.Equal(0f, pulse.LocalScale.X);
        Frames.RunSeconds(0.6);
        Assert.True(pulse.LocalScale.X > 0.5f);
    }
}
