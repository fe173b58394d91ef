/*
 * Follows a crate pickup from its storage key to the payout of its reward. Pickup builds one in
 * the scene, and collecting it puts a crate in CratesDepot, which CratesController then opens tap
 * by tap. CrateRig.Register has to run first, because Pickup already reads the main currency.
 */
using Ropeburn.GameFramework;
using Ropeburn.Gameplay;
using Ropeburn.Gameplay.Crates;
using Ropeburn.Platform;
using Ropeburn.TestSupport;

namespace Ropeburn.Game.Tests.Gameplay.Crates;

public class CratePickupTests
{
    private static CollectableCrate Pickup(string name, Transform? under)
    {
        var obj = new SceneObject(name);
        if (under is not null)
            obj.Transform.SetParent(under);
        var pickup = obj.AddComponent(new CollectableCrate { reward = [new Crate.Reward(null, CurrencyController.Instance.mainCurrency, 25)] });
        // The pickup is its own parent here, so hiding it shows on the same object.
        pickup.parent = obj;
        return pickup;
    }

    [Fact]
    public void A_pickup_is_stored_under_its_name_its_rivals_section_and_the_scene() => FreshGame.Run(typeof(CratePickupTests), nameof(Keys));

    public static void Keys()
    {
        CrateRig.Register();
        var chunk = new SceneObject("Rival 2").AddComponent<LevelChunk>();
        var inside = Pickup("Crate", chunk.Transform);
        var outside = Pickup("Crate", null);
        // Only a pickup below a LevelChunk gets the section and scene added; one outside is stored
        // under its bare name.
        Assert.Equal("Crate_Rival 2_" + inside.SceneObject.Scene.Name, inside.PickupKey);
        Assert.Equal("Crate", outside.PickupKey);
    }

    [Fact]
    public void A_pickup_counts_only_in_the_duel_and_once_handed_out_stays_gone() => FreshGame.Run(typeof(CratePickupTests), nameof(Collect));

    public static void Collect()
    {
        CrateRig.Register();
        var coins = CurrencyController.Instance.mainCurrency;
        var before = coins.Value;
        var pickup = Pickup("Crate", null);
        pickup.OnInit();

        GameController.Instance.SetGameState(GameState.TAP_TO_PLAY);
        pickup.Collect();
        // Before the duel starts, collecting neither stores a crate nor hides the pickup.
        Assert.False(CratesDepot.IsAnyCrate);
        Assert.True(pickup.SceneObject.ActiveSelf);

        GameController.Instance.SetGameState(GameState.GAMEPLAY);
        pickup.Collect();
        Assert.True(CratesDepot.IsAnyCrate);
        Assert.False(pickup.SceneObject.ActiveSelf);

        var done = 0;
        CratesDepot.GiveAllToPlayer(() => done++);
        var crate = CratesController.Instance.common;
        // Gives the crate window time to come up before the taps.
        Frames.RunSeconds(0.6);
        crate.Tap();
        crate.Tap();
        crate.Tap();
        // The opening lasts 0.5 seconds, so 0.7 covers it and the callback at its end.
        Frames.RunSeconds(CrateRig.OpenSeconds + 0.2);
        Assert.Equal(1, done);
        Assert.Equal(before + 25, coins.Value);
        Assert.False(CratesDepot.IsAnyCrate);
        Assert.True(pickup.IsGiven);

        // A later level run does not bring a given pickup back.
        pickup.OnLevelReset();
        Assert.False(pickup.SceneObject.ActiveSelf);
    }
}
