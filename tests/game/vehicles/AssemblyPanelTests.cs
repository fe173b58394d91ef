/*
 * Builds the garage's assembly panel on a bare canvas with fixture parts and checks which part
 * cards and category entries it shows. Each test hands a static method to FreshGame.Run. That
 * method registers the designs, builds the panel, gives parts to the player and then calls OnShow,
 * which has to come after every change in ownership for the list to follow. Two helpers read the
 * result from the scene: the names on the active cards, and the texts on the filter's active
 * buttons.
 */
using System.Numerics;
using Ropeburn.Content.Garage;
using Ropeburn.Platform;
using Ropeburn.Platform.Ui;
using Ropeburn.TestSupport;
using Ropeburn.Vehicles;

namespace Ropeburn.Game.Tests.Vehicles;

public class AssemblyPanelTests
{
    /// <summary>
    /// Reads the cards in array order and keeps the active ones, so the checks cover order as well
    /// as content, and a card switched off counts as not listed.
    /// </summary>
    private static string[] Listed(AssemblyView view) =>
        [.. view.partsList!.items.Where(c => c.SceneObject.ActiveSelf).Select(c => c.PartLink!.partTemplate.name)];

    [Fact]
    public void Cards_list_the_unfitted_parts_by_category_order_and_the_filter_shows_from_the_eighth_part() =>
        FreshGame.Run(typeof(AssemblyPanelTests), nameof(Listing));

    public static void Listing()
    {
        var parts = new PartsFixture();
        // Two more add-on designs, so that the player can own eight parts at one copy a design.
        var bell = new PartTemplateSO { name = "Bell", type = parts.Addons, template = new Template("Bell", static r => r.AddComponent(new VehicleAddons())) };
        var cone = new PartTemplateSO { name = "Cone", type = parts.Addons, template = new Template("Cone", static r => r.AddComponent(new VehicleAddons())) };
        parts.Collection.mainSet.templates = [.. parts.Collection.mainSet.templates, bell, cone];
        parts.Register();
        var canvas = Canvas.Create("Tap To Play", new Vector2(1280f, 720f));
        var view = AssemblyPanel.Build(canvas.RectTransform);
        Frames.Run();
        view.OnShow();
        // The car's own body, wheels and engine are fitted at once and never offered.
        Assert.Empty(Listed(view));

        // Given in an order unlike the expected one, so a list sorted by time of winning would
        // fail below.
        cone.Add(0, showAsNew: false);
        parts.Horn.Add(0, showAsNew: false);
        parts.BareBody.Add(0, showAsNew: false);
        parts.Flag.Add(0, showAsNew: false);
        view.OnShow();
        // Three parts fitted by default plus the four just added: one short of the eight that
        // bring up the filter.
        Assert.Equal(7, PartsCollectionSO.Instance.OwnedPartsCount);
        Assert.Equal(0f, view.typeList!.canvasGroup!.Alpha);
        // Bodies (order 2) before add-ons (order 3); add-ons in the set's order, whenever they were won.
        Assert.Equal(["Bare Body", "Flag", "Horn", "Cone"], Listed(view));

        // The eighth part. Bell is won last yet must stand before Cone, because it was appended to
        // the set before it.
        bell.Add(0, showAsNew: false);
        view.OnShow();
        Assert.Equal((1f, true), (view.typeList.canvasGroup.Alpha, view.typeList.canvasGroup.Interactable));
        Assert.Equal(["Bare Body", "Flag", "Horn", "Bell", "Cone"], Listed(view));

        // A category narrows the list until the panel opens again, which always starts on every category.
        view.OnTypeChanged(parts.Bodies);
        Assert.Equal(["Bare Body"], Listed(view));
        view.OnShow();
        Assert.Equal(5, Listed(view).Length);
    }

    /// <summary>
    /// Takes only buttons active in the scene, so templates or spare entries that are switched off
    /// do not count.
    /// </summary>
    private static string[] Entries(AssemblyView view)
    {
        var buttons = new List<Button>();
        view.typeList!.SceneObject.GetComponentsInChildren(buttons, includeInactive: false);
        return [.. buttons.Select(b => b.GetComponentInChildren<Label>()!.Text)];
    }

    [Fact]
    public void The_filter_holds_no_entries_until_it_is_given_categories_and_then_each_entry_filters() =>
        FreshGame.Run(typeof(AssemblyPanelTests), nameof(Filter));

    public static void Filter()
    {
        var parts = new PartsFixture();
        // These strings are also the entry texts looked for below.
        parts.Addons.nameLocalizationKey = "Add-ons";
        parts.Bodies.nameLocalizationKey = "Bodies";
        var extra = new PartTemplateSO[3];
        for (var i = 0; i < extra.Length; i++)
            extra[i] = new PartTemplateSO { name = "Addon " + i, type = parts.Addons, template = new Template("Addon " + i, static r => r.AddComponent(new VehicleAddons())) };
        parts.Collection.mainSet.templates = [.. parts.Collection.mainSet.templates, .. extra];
        parts.Register();
        var canvas = Canvas.Create("Tap To Play", new Vector2(1280f, 720f));
        var view = AssemblyPanel.Build(canvas.RectTransform);
        Frames.Run();
        // Six designs on top of the three fitted ones make nine owned parts, enough for the filter
        // to show.
        foreach (var design in (PartTemplateSO[])[parts.BareBody, parts.Flag, parts.Horn, .. extra])
            design.Add(0, showAsNew: false);
        view.OnShow();
        Frames.Run();
        Assert.Equal(1f, view.typeList!.canvasGroup!.Alpha);
        // Shown, but with nothing to offer: no blank entries, and no lone "all" entry either.
        Assert.Empty(Entries(view));

        // The categories are handed over only after OnShow, which by itself left the filter
        // without entries.
        view.OnTypesToShowChanged([parts.Addons, parts.Bodies]);
        Frames.Run();
        // Two categories and the entry for all of them.
        Assert.Equal(3, Entries(view).Length);
        Assert.Contains("Bodies", Entries(view));
        Assert.Contains("Add-ons", Entries(view));
        var bodies = Array.Find(view.typeList.items, i => i.CurrentType == parts.Bodies)!;
        bodies.GetComponent<Button>()!.OnClick.Invoke();
        Assert.Equal(["Bare Body"], Listed(view));
        view.typeList.allTypesViewItem!.GetComponent<Button>()!.OnClick.Invoke();
        // Bare Body, Flag, Horn and the three extra add-ons: the "all" entry undoes the narrowing
        // to bodies.
        Assert.Equal(6, Listed(view).Length);
    }
}
