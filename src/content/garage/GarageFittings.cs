using System.Numerics;
using Ropeburn.Content.Kits.Meshes;
using Ropeburn.Content.Kits.Vehicles;
using Ropeburn.Content.Localization;
using Ropeburn.Content.Vehicles;
using Ropeburn.Gameplay;
using Ropeburn.Platform;
using Ropeburn.Platform.Rendering;
using Ropeburn.Vehicles;

namespace Ropeburn.Content.Garage;

/// <summary>
/// What a vehicle template carries for the garage and the assembly panel: its hood's hinge with the engine view, the
/// engine modules that grow with each upgrade, one indicator per slot (its rims too) and paint, and the roof socket that a clicked
/// add-on pops into. Outside the garage these wait and do nothing.
/// </summary>
public static class GarageFittings
{
    /// <summary>Levels between two engine modules: the engine grows all the way to the top level.</summary>
    public const int LevelsPerModule = 4;

    public static void Fit(SceneObject root, SceneObject car, VehicleCatalog.Entry entry)
    {
        var design = entry.Design;
        var shell = car.Transform.Find("Body/Shell") ?? car.Transform;
        var hood = shell.Find("Hood");
        if (hood is not null)
            hood.SceneObject.AddComponent(new HoodPivotRegister { hoodCamera = GarageViews.Engine });
        if (car.GetComponentInChildren<Engine>(includeInactive: true) is { } engine)
            AddEngineModules(engine, design, hood);
        AddAddonSocket(shell, design);
        AddIndicators(root, shell, hood, entry);
    }

    /// <summary>A body with only an add-on socket, on the roof: wheels and engines stay as the car was built.</summary>
    public static void AddAddonSocket(Transform shell, VehicleDesign design)
    {
        var sockets = Child(shell, "Part Sockets", Vector3.Zero);
        Child(sockets.Transform, "Addon Socket", Parts.PartDesigns.RoofTop(design)).AddComponent(new VehicleAddonsAnchor());
        sockets.AddComponent(new VehicleBody());
    }

    private static void AddEngineModules(Engine engine, VehicleDesign design, Transform? hood)
    {
        var block = Child(engine.Transform, "Engine Block", Vector3.Zero);
        Show(block, design.EngineModule(0));
        var modules = new VisualUpgrade[Math.Max(engine.maxLevel, 1)];
        for (var i = 0; i < modules.Length; i++)
        {
            modules[i] = new VisualUpgrade();
            var module = 1 + (i / LevelsPerModule);
            if (i % LevelsPerModule != 0 || module >= design.EngineModuleCount)
                continue;
            var obj = Child(engine.Transform, EngineModuleBuilder.ModuleNames[module], Vector3.Zero);
            Show(obj, design.EngineModule(module));
            obj.SetActive(false);
            modules[i].visuals = obj;
        }
        engine.SceneObject.AddComponent(new EngineVisualUpgrades { baseEngine = block, modules = modules });
        // The modules are pressed to fit under the closed hood, so it hides them whole.
        if (hood is not null)
            engine.SceneObject.AddComponent(new EngineUnderHood { hood = hood });
    }

    private static void AddIndicators(SceneObject root, Transform shell, Transform? hood, VehicleCatalog.Entry entry)
    {
        var design = entry.Design;
        var spots = Child(shell, "Indicator Spots", Vector3.Zero).Transform;
        for (var s = 0; s < entry.Slots.Count && s < design.Slots.Count; s++)
        {
            var slot = design.Slots[s];
            var sample = slot.Parts[0].Build();
            var centre = (sample.BoundsMin + sample.BoundsMax) / 2f;
            var onHood = slot.Mount == SlotMount.Hood;
            // A hood piece's indicator rides on the hood, where the piece is drawn in the hinge's space.
            var parent = onHood && hood is not null ? hood : spots;
            var bodyZ = onHood ? centre.Z + design.HoodHinge.Z : centre.Z;
            Indicator(root, parent, slot.Name, centre, entry.Slots[s], GarageViews.ForSlot(slot.Name, onHood, bodyZ));
        }
        // The rims are a part slot of their own, at the wheels; every wheel wears the one fitted.
        if (entry.Rims.elements.Count > 0)
            Indicator(root, spots, "Rims", design.WheelCenters[0], entry.Rims, GarageViews.Rims);
        Indicator(root, spots, "Body Paint", Vector3.Zero, entry.BodyPaints, GarageViews.Side);
        Indicator(root, spots, "Rim Paint", design.WheelCenters[0], entry.RimPaints, GarageViews.Wheels);
    }

    private static void Indicator(SceneObject root, Transform spots, string slotName, Vector3 at, Unlockables parts, CustomizationsIndicatorSettings view)
    {
        // Each indicator has a spot of its own, so that taking the car away removes exactly its indicators.
        var spot = Child(spots, slotName + " Spot", at);
        root.AddComponent(new CustomizationsIndicators
        {
            customization = new Customization { name = SlotLabel(slotName), attachment = spot.Transform, parts = parts },
            settings = view,
        });
    }

    /// <summary>The translation key of a slot's name, or the name in capitals where the game has no key for it.</summary>
    public static string SlotLabel(string slotName)
    {
        var key = "slot_" + slotName.Trim().ToLowerInvariant().Replace(' ', '_');
        return Array.IndexOf(TranslationKeys.All, key) >= 0 ? key : slotName.ToUpperInvariant();
    }

    private static void Show(SceneObject obj, MeshData data)
    {
        obj.AddComponent(new MeshFilter { Mesh = data.ToMesh() });
        obj.AddComponent(new MeshRenderer { SharedMaterials = SurfaceMaterials.For(data) });
    }

    private static SceneObject Child(Transform parent, string name, Vector3 at)
    {
        var obj = new SceneObject(name);
        obj.Transform.SetParent(parent, keepWorld: false);
        obj.Transform.LocalPosition = at;
        return obj;
    }
}
