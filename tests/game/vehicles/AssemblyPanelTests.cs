using System.Numerics;
using Ropeburn.Content.Garage;
using Ropeburn.Platform;
using Ropeburn.Platform.Ui;
using Ropeburn.TestSupport;
using Ropeburn.Vehicles;

namespace Ropeburn.Game.Tests.Vehicles;

public class AssemblyPanelTests
{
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

        cone.Add(0, showAsNew: false);
        parts.Horn.Add(0, showAsNew: false);
        parts.BareBody.Add(0, showAsNew: false);
        parts.Flag.Add(0, showAsNew: false);
        view.OnShow();
        Assert.Equal(7, PartsCollectionSO.Instance.OwnedPartsCount);
        Assert.Equal(0f, view.typeList!.canvasGroup!.Alpha);
        // Bodies (order 2) before add-ons (order 3); add-ons in the set's order, whenever they were won.
        Assert.Equal(["Bare Body", "Flag", "Horn", "Cone"], Listed(view));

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
}
