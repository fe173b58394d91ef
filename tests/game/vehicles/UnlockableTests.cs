/*
 * Pins down how Unlockable, Unlockables and Vehicle treat ownership, selection and random picks.
 * The scenarios write raw values to Prefs under an item's or collection's id plus a suffix, then
 * read them back through the properties, or act on the objects and look at what was stored. Each
 * scenario builds its own small collections with Item, where an item is locked unless told
 * otherwise.
 */
using Ropeburn.Platform;
using Ropeburn.TestSupport;
using Ropeburn.Vehicles;

namespace Ropeburn.Game.Tests.Vehicles;

public class UnlockableTests
{
    private static Unlockable Item(string id, bool owned = false) => new() { id = id, name = id, unlockedByDefault = owned };

    [Fact]
    public void Stored_flags_read_as_owned_and_new_only_for_the_values_that_mean_it() => FreshGame.Run(typeof(UnlockableTests), nameof(Flags));

    public static void Flags()
    {
        var item = Item("a");
        Assert.False(item.IsUnlocked);
        Assert.False(item.IsNew());
        Assert.True(Item("b", owned: true).IsUnlocked);
        // Any stored value above zero counts as owned, so 5 reads like 1, while 0 and -2 read as
        // locked.
        foreach (var (stored, owned) in new[] { (5, true), (1, true), (0, false), (-2, false) })
        {
            Prefs.SetInt("a" + Unlockable.UnlockedSuffix, stored);
            Assert.Equal(owned, item.IsUnlocked);
        }
        // The new flag is stricter than the owned one: only exactly 1 means new, and 2 does not.
        foreach (var (stored, isNew) in new[] { (1, true), (0, false), (2, false) })
        {
            Prefs.SetInt("a" + Unlockable.NewSuffix, stored);
            Assert.Equal(isNew, item.IsNew());
        }
        var byDefault = Item("c", owned: true);
        // Unlocking marks the item as new even though it was owned from the start.
        byDefault.Unlock();
        Assert.True(byDefault.IsNew());
        byDefault.SetAsSeen();
        Assert.False(byDefault.IsNew());
    }

    [Fact]
    public void The_selection_is_cached_raised_on_change_and_stored_only_for_an_owned_item() => FreshGame.Run(typeof(UnlockableTests), nameof(Selection));

    public static void Selection()
    {
        var owned = Item("owned", owned: true);
        var locked = Item("locked");
        var cars = new Unlockables { id = "cars", elements = [owned, locked] };
        var raised = 0;
        cars.OnSelectionChanged += () => raised++;

        // Before the first read the cache is empty, so the first write goes through even to the stored index.
        cars.SelectedIndex = 0;
        Assert.Equal(1, raised);
        // None of these three writes may raise the event: 0 is already selected, -1 lies below the
        // range and 2 equals the number of items.
        cars.SelectedIndex = 0;
        cars.SelectedIndex = -1;
        cars.SelectedIndex = 2;
        Assert.Equal(1, raised);

        // A locked item can be selected and raises the event, but Save then leaves the stored
        // selection untouched.
        cars.Select(locked);
        Assert.Equal(2, raised);
        Assert.Same(locked, cars.Selected);
        cars.Save();
        Assert.False(Prefs.HasKey("cars" + Unlockables.SelectedSuffix));
        cars.Select(owned);
        cars.Save();
        // The fallback of -1 tells a stored index 0 apart from a missing key.
        Assert.Equal(0, Prefs.GetInt("cars" + Unlockables.SelectedSuffix, -1));
    }

    [Theory]
    [InlineData(7)]
    [InlineData(-3)]
    public void A_stored_selection_outside_the_collection_falls_back_to_the_first_item(int stored) =>
        FreshGame.Run(typeof(UnlockableTests), nameof(OutOfRange), stored.ToString(System.Globalization.CultureInfo.InvariantCulture));

    public static void OutOfRange(string stored)
    {
        // The value has to be stored before the first read of SelectedIndex, because the
        // collection caches what it finds then.
        Prefs.SetInt("paints" + Unlockables.SelectedSuffix, int.Parse(stored, System.Globalization.CultureInfo.InvariantCulture));
        var paints = new Unlockables { id = "paints", elements = [Item("red", owned: true), Item("blue")] };
        Assert.Equal(0, paints.SelectedIndex);
        Assert.Equal("red", paints.Selected.id);
    }

    [Fact]
    public void Random_picks_reach_every_candidate_and_say_when_there_is_none() => FreshGame.Run(typeof(UnlockableTests), nameof(RandomPicks));

    public static void RandomPicks()
    {
        var hoods = new Unlockables { id = "hoods", name = "hoods", elements = [Item("h0", owned: true), Item("h1"), Item("h2")] };
        var rims = new Unlockables { id = "rims", elements = [Item("r0", owned: true)] };
        var car = new Vehicle { id = "car", customizations = [hoods, rims] };
        var seen = new HashSet<string>();
        // h0 and r0 are owned, which leaves h1 and h2 as candidates; 200 draws make it all but
        // certain that both turn up.
        for (var i = 0; i < 200; i++)
            seen.Add(car.GetRandomPart()!.id);
        Assert.Equal(["h1", "h2"], seen.Order());

        // Only h0 is unlocked, so this random pick has a single possible result.
        Assert.Same(hoods.elements[0], hoods.GetRandom(onlyUnlocked: true));
        // The first locked item in list order is h1, so h2 still needs its own unlock before
        // nothing is left to pick.
        hoods.UnlockNext();
        Assert.True(hoods.elements[1].IsUnlocked);
        hoods.elements[2].Unlock();
        Assert.Null(car.GetRandomPart());
        // A car with nothing left to unlock answers null, whereas a pick from a collection without
        // items throws.
        Assert.Throws<InvalidOperationException>(() => new Unlockables { name = "empty" }.GetRandom(false));
    }
}
