/*
 * Plays crate openings from the first tap to the payout and checks what the player gets and when.
 * Each fact passes the name of a public static method to FreshGame.Run; that method calls
 * CrateRig.Register before anything else, then gets a crate shown, taps it and runs frames until
 * the opening is over. The crate is reached either through RewardsDepot, which holds prizes until
 * it hands them out together, or by calling Show on the controller. Asserts sit between the frame
 * runs because many of them hold just for that moment.
 */
using Ropeburn.GameFramework;
using Ropeburn.Gameplay.Crates;
using Ropeburn.Platform.Ui;
using Ropeburn.Screens;
using Ropeburn.TestSupport;
using Ropeburn.Vehicles;

namespace Ropeburn.Game.Tests.Gameplay.Crates;

public class CratesTests
{
    private static Unlockable Part(string id) => new() { id = id, name = id };

    /// <summary>
    /// Opens a crate that is still closed and untapped. The third tap is the one that opens it, so
    /// a crate with earlier taps on its counter would open sooner than this timing assumes.
    /// </summary>
    private static void OpenCrate(Crate crate)
    {
        for (var i = 0; i < 3; i++)
        {
            crate.Tap();
            Frames.Run(15);
        }
        // The extra tenth of a second carries the run past the end of the opening, so the caller's
        // asserts do not fall on its last frame.
        Frames.RunSeconds(CrateRig.OpenSeconds + 0.1);
    }

    [Fact]
    public void The_depot_hands_its_prizes_out_in_one_crate_and_empties_once_the_window_starts_hiding() =>
        FreshGame.Run(typeof(CratesTests), nameof(HandOut));

    public static void HandOut()
    {
        CrateRig.Register();
        var coins = CurrencyController.Instance.mainCurrency;
        // Read before the prizes are queued, so the later check measures the gain of 150 whatever
        // the starting balance is.
        var before = coins.Value;
        var part = Part("spoiler");
        RewardsDepot.Add(null, coins, 150);
        RewardsDepot.Add(part, null, 0);
        var called = 0;
        var screen = Canvas.Create("Game", new System.Numerics.Vector2(1280, 720));
        var bar = RectTransform.Create("Top Bar", screen.Transform).SceneObject.AddComponent(new TopBarView());
        RewardsDepot.GiveAllToPlayer(() => called++, CratesController.CrateType.Rare);

        var controller = CratesController.Instance;
        Assert.Equal(GameState.CRATE, GameController.Instance.CurrentGameState);
        Assert.Same(controller.rare, controller.currentCrate);
        Assert.Equal(2, controller.CurrentRewards.Count);
        // The crate is current at once, but its container appears after a delay: still inactive
        // here, active 0.6 seconds later.
        Assert.False(controller.cratesContainer.ActiveSelf);
        Frames.RunSeconds(0.6);
        Assert.True(controller.cratesContainer.ActiveSelf);
        // The top bar sleeps with its screen while the crate is tapped open.
        Assert.False(bar.GetComponent<Canvas>() is { Enabled: true });

        var completed = 0;
        CratesController.CrateCompleted += () => completed++;
        OpenCrate(controller.rare);
        Assert.Equal(1, completed);
        Assert.Equal(before + 150, coins.Value);
        Assert.True(part.IsUnlocked && part.IsNew());
        Assert.Equal(GameState.TAP_TO_PLAY, GameController.Instance.CurrentGameState);
        // The window is still up: the prizes stay pending and the callback waits.
        Assert.True(RewardsDepot.IsAnyCrate);
        Assert.Equal(0, called);

        // Taking the prizes brings the top bar, where the won coins fly, into sight above the crates window.
        controller.LiftTopBar();
        // The pattern below also fails on a missing canvas, so lifted is not null after it.
        var lifted = bar.GetComponent<Canvas>();
        Assert.True(lifted is { Enabled: true, OverrideSorting: true });
        Assert.True(lifted.SortOrder > controller.cratesWindow.Window.GetComponentInParent<Canvas>()!.SortOrder);
        controller.cratesWindow.Hide();
        Frames.Run();
        Assert.False(RewardsDepot.IsAnyCrate);
        Assert.Equal(1, called);
        controller.HideAll();
        Assert.False(controller.rare.SceneObject.ActiveSelf);
        Assert.False(controller.cratesContainer.ActiveSelf);
        // The crate and its container go inactive as soon as HideAll returns; the lifted canvas is
        // given 0.6 seconds before it must be off.
        Frames.RunSeconds(0.6);
        Assert.False(lifted.Enabled);
    }

    [Fact]
    public void Two_taps_shake_the_third_opens_and_later_taps_speed_the_opening_but_it_pays_once() =>
        FreshGame.Run(typeof(CratesTests), nameof(Taps));

    public static void Taps()
    {
        CrateRig.Register();
        var coins = CurrencyController.Instance.mainCurrency;
        var before = coins.Value;
        var controller = CratesController.Instance;
        controller.Show(CratesController.CrateType.Common, [new Crate.Reward(null, coins, 50)]);
        var crate = controller.common;
        var animator = crate.crateAnimator!;
        var paid = 0;
        crate.Completed += () => paid++;

        crate.Tap();
        crate.Tap();
        Assert.Equal(2, crate.tapCounter);
        Assert.False(animator.GetBool(Crate.CanOpenBool));
        crate.Tap();
        Assert.True(animator.GetBool(Crate.CanOpenBool));
        Assert.Equal(1f, animator.Speed);
        // Each tap after the third adds 0.5 to the animator's speed: 1 at the third, 1.5 at the
        // fourth, 2 at the fifth.
        crate.Tap();
        Assert.Equal(1.5f, animator.Speed);
        crate.Tap();
        Assert.Equal(2f, animator.Speed);
        // Every tap replays the opening; it ends several times over, and the coins still come once.
        for (var i = 0; i < 6; i++)
        {
            // Running first and tapping afterwards lets an opening reach its end before the tap
            // starts it over, so a crate that paid at each end would show more than 50 here.
            Frames.RunSeconds(CrateRig.OpenSeconds);
            crate.Tap();
        }
        Frames.RunSeconds(CrateRig.OpenSeconds);
        Assert.Equal(1, paid);
        Assert.Equal(before + 50, coins.Value);

        // Put away and filled again, it starts closed and pays again, once.
        controller.HideAll();
        controller.cratesWindow.Hide();
        Frames.RunSeconds(0.6);
        controller.Show(CratesController.CrateType.Common, [new Crate.Reward(null, coins, 20)]);
        Frames.RunSeconds(0.6);
        Assert.Equal(1f, animator.Speed);
        Assert.False(animator.GetBool(Crate.CanOpenBool));
        OpenCrate(crate);
        // 50 from the first filling and 20 from the second make 70 above the starting balance.
        Assert.Equal(before + 70, coins.Value);
    }

    [Fact]
    public void A_crate_type_outside_the_three_is_refused_by_name() => FreshGame.Run(typeof(CratesTests), nameof(BadType));

    public static void BadType()
    {
        CrateRig.Register();
        // C# lets any number be cast to an enum, so 3 compiles and the refusal has to come from a
        // check in Show at run time.
        var error = Assert.Throws<ArgumentOutOfRangeException>(() => CratesController.Instance.Show((CratesController.CrateType)3, []));
        Assert.Equal("type", error.ParamName);
    }
}
