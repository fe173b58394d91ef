/*
 * Checks the ownership rules of parts at three depths: the numbered copies that PartDataContainer
 * keeps in Prefs, the level chain between PartTemplateSO designs, and the defaults, order and
 * fitting handled by the collection. Chain and Defaults build their catalogue with PartsFixture
 * and link extra levels by hand, setting nextLevel on one side and prevLevel on the other.
 */
using Ropeburn.GameFramework;
using Ropeburn.Platform;
using Ropeburn.TestSupport;
using Ropeburn.Vehicles;

namespace Ropeburn.Game.Tests.Vehicles;

public class PartModelTests
{
    [Fact]
    public void Stored_copy_numbers_skip_a_broken_entry_and_a_new_copy_takes_the_smallest_free_number() => FreshGame.Run(typeof(PartModelTests), nameof(Numbers));

    public static void Numbers()
    {
        // The middle entry is no number, so only copies 0 and 2 load, and 1 is the smallest number
        // free for the next copy.
        Prefs.SetString("Flag_ids", "0,x,2");
        var container = new PartDataContainer("Flag", UserDataManager.Instance);
        Assert.Equal(["0", "2"], container.Data.ConvertAll(d => d.id));
        var added = container.Add(4);
        Assert.Equal(("1", 4), (added.id, Prefs.GetInt("part_Flag_1_current_level")));
        // The copy removed is the first in the list, 0; the rest keep the order in which they were
        // added, so 2 stays ahead of 1.
        container.RemoveOne();
        Assert.Equal(["2", "1"], container.Data.ConvertAll(d => d.id));
        // The id list is stored as it stands, the broken entry included; the copy's own values stay.
        Assert.Equal("x,2,1", Prefs.GetString("Flag_ids"));
    }

    [Fact]
    public void A_higher_level_replaces_the_owned_lower_one_and_a_second_copy_is_refused() => FreshGame.Run(typeof(PartModelTests), nameof(Chain));

    public static void Chain()
    {
        var parts = new PartsFixture();
        var level2 = new PartTemplateSO { name = "Engine 2", type = parts.Engines, template = parts.Engine.template, prevLevel = parts.Engine };
        parts.Engine.nextLevel = level2;
        parts.Engine.Add(0, showAsNew: false);
        var link = level2.Add(2, showAsNew: true);
        Assert.NotNull(link);
        // Adding level 2 takes away the owned level 1 copy, so the counts go from 1 and 0 to 0 and
        // 1, and the new copy carries the level passed to Add.
        Assert.Equal((0, 1, 2), (parts.Engine.OwnedPartsCount, level2.OwnedPartsCount, link.partData.CurrentLevel));
        Assert.True(level2.HaveNewPart);
        Assert.Null(level2.Add(3, showAsNew: true));
        Assert.Equal(1, parts.Engine.GetUpgradedPartsCount());

        // A design that never shows as new stays quiet even with an unseen copy.
        var quiet = new PartTemplateSO { name = "Quiet", type = parts.Addons, template = parts.Flag.template, showWhenAddedAsNew = false };
        quiet.Add(0, showAsNew: true);
        Assert.False(quiet.HaveNewPart);
    }

    [Fact]
    public void The_first_run_gives_each_default_design_one_seen_copy_unless_a_higher_level_is_owned() => FreshGame.Run(typeof(PartModelTests), nameof(Defaults));

    public static void Defaults()
    {
        var parts = new PartsFixture();
        var wheels2 = new PartTemplateSO { name = "Wheel Set 2", type = parts.Wheels, template = parts.WheelSet.template, prevLevel = parts.WheelSet };
        parts.WheelSet.nextLevel = wheels2;
        wheels2.Add(1, showAsNew: true);
        // The fixture already lists Body as a default, so it now stands there twice, and Init must
        // still give a single copy.
        parts.Collection.defaultParts.Add(parts.Body);
        parts.Collection.Init();
        Assert.Equal((1, 0, 1), (parts.Body.OwnedPartsCount, parts.WheelSet.OwnedPartsCount, parts.Engine.OwnedPartsCount));
        Assert.False(parts.Body.HaveNewPart);

        // Not fitted, ordered by the category's list order and, inside one, by the set's order.
        parts.Horn.Add(0, true);
        parts.Flag.Add(0, true);
        var listed = parts.Collection.GetOwnedNotEquippedParts(null, sortByType: true).ConvertAll(l => l.partTemplate.name);
        // The categories' uiOrder values give Engines 1, Bodies 2 and Addons 3.
        Assert.Equal(["Engine", "Body", "Flag", "Horn"], listed);
        parts.Collection.EquipDefaultParts();
        Assert.Equal(["Flag", "Horn"], parts.Collection.GetOwnedNotEquippedParts(parts.Bodies, sortByType: false).ConvertAll(l => l.partTemplate.name));
        // The engine is fitted too, but only the Bodies type is marked as root.
        Assert.Equal(["Body"], parts.Collection.GetEquippedRootParts().ConvertAll(l => l.partTemplate.name));
    }
}
