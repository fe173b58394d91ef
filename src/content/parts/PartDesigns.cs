/*
 * Declares every part of the car as a static field, along with the part types, the upgrade chains
 * and the collection that lists them. The first use of the class runs the field initialisers from
 * top to bottom, which builds the meshes and renders an icon for each part, and then the static
 * constructor links the levels. The order of the fields therefore matters: Design, the types and
 * IconView must stand above the parts that use them. BodyMesh, EngineMesh and RoofTop also serve
 * the templates, so an icon and the spawned object show the same geometry.
 */
using System.Numerics;
using Ropeburn.Content.Kits.Meshes;
using Ropeburn.Content.Kits.Pictures;
using Ropeburn.Content.Kits.Vehicles;
using Ropeburn.Content.Localization;
using Ropeburn.Platform;
using Ropeburn.Platform.Rendering;
using Ropeburn.Vehicles;

namespace Ropeburn.Content.Parts;

/// <summary>
/// The parts a car is built from: two hatchback bodies, three wheel sets and three engine stages, each a step up the
/// one before, and three add-ons for the roof. A new player has the plain body, street wheels and the first engine
/// fitted, and owns the flag, the horn and the beacon.
/// </summary>
public static class PartDesigns
{
    public static readonly VehicleDesign Design = HatchbackDesign.Design;

    /// <summary>
    /// The one root type. The body's template carries the sockets for the wheels, the engine and
    /// the add-ons, so those three types depend on a body being there.
    /// </summary>
    public static readonly PartTypeSO Bodies = new() { name = "Bodies", nameLocalizationKey = TranslationKeys.PartTypeBodies, uiOrder = 0, isRoot = true, color = Color.FromHex("#FF8A5B") };
    public static readonly PartTypeSO Wheels = new() { name = "Wheels", nameLocalizationKey = TranslationKeys.PartTypeWheels, uiOrder = 1, color = Color.FromHex("#6FC3FF") };
    public static readonly PartTypeSO Engines = new() { name = "Engines", nameLocalizationKey = TranslationKeys.PartTypeEngines, uiOrder = 2, color = Color.FromHex("#FFC531") };
    public static readonly PartTypeSO Addons = new() { name = "Addons", nameLocalizationKey = TranslationKeys.PartTypeAddons, uiOrder = 3, color = Color.FromHex("#7BE08A") };

    /// <summary>
    /// Part reads this while the fields below are being initialised. Placed after them, it would
    /// still have its default value when their icons are rendered.
    /// </summary>
    private static readonly SnapshotView IconView = new(215f, 22f, 1.05f);

    /// <summary>
    /// The kit number appears twice, once for the spawned body and once for the icon, and the two
    /// must match.
    /// </summary>
    public static readonly PartTemplateSO StreetBody = Part("Street Body", Bodies, PartTemplates.Body(bodyKit: 0), BodyMesh(0));
    public static readonly PartTemplateSO SportBody = Part("Sport Body", Bodies, PartTemplates.Body(bodyKit: 1), BodyMesh(1));
    /// <summary>
    /// The rim number picks a wheel of the design and says nothing of the level: the chain runs
    /// through rims 2, 0 and 3.
    /// </summary>
    public static readonly PartTemplateSO StreetWheels = Part("Street Wheels", Wheels, PartTemplates.WheelSet(rim: 2), Design.Wheel(2));
    public static readonly PartTemplateSO SportWheels = Part("Sport Wheels", Wheels, PartTemplates.WheelSet(rim: 0), Design.Wheel(0));
    public static readonly PartTemplateSO RaceWheels = Part("Race Wheels", Wheels, PartTemplates.WheelSet(rim: 3), Design.Wheel(3));
    /// <summary>
    /// The stage here is how many engine modules are stacked, not the level in the name, so the
    /// three levels ask for 1, 3 and 6 modules.
    /// </summary>
    public static readonly PartTemplateSO EngineStage1 = Part("Engine Stage 1", Engines, PartTemplates.Engine(stage: 1), EngineMesh(1));
    public static readonly PartTemplateSO EngineStage2 = Part("Engine Stage 2", Engines, PartTemplates.Engine(stage: 3), EngineMesh(3));
    public static readonly PartTemplateSO EngineStage3 = Part("Engine Stage 3", Engines, PartTemplates.Engine(stage: 6), EngineMesh(6));
    /// <summary>
    /// The template gets the method itself and can build the mesh when it needs it, while the icon
    /// needs a finished mesh now.
    /// </summary>
    public static readonly PartTemplateSO Flag = Part("Flag", Addons, PartTemplates.Addon("Flag", AddonMeshes.Flag), AddonMeshes.Flag());
    public static readonly PartTemplateSO Horn = Part("Horn", Addons, PartTemplates.Addon("Horn", AddonMeshes.Horn), AddonMeshes.Horn());
    public static readonly PartTemplateSO Beacon = Part("Beacon", Addons, PartTemplates.Addon("Beacon", AddonMeshes.Beacon), AddonMeshes.Beacon());

    private static PartsCollectionSO? collection;

    /// <summary>The ready-made car of the builder's show: the top of every chain with the beacon on the roof.</summary>
    public static readonly VehicleSet ShowCar = new() { body = SportBody, wheels = RaceWheels, engine = EngineStage3, addons = Beacon };

    /// <summary>
    /// The body of a static constructor runs after all the field initialisers, so every part exists
    /// by now. The add-ons get no chain, as none is an upgrade of another.
    /// </summary>
    static PartDesigns()
    {
        Chain(StreetBody, SportBody);
        Chain(StreetWheels, SportWheels, RaceWheels);
        Chain(EngineStage1, EngineStage2, EngineStage3);
    }

    /// <summary>
    /// Made at the first read and then kept, so later readers get the same object. A new part has
    /// to be listed here as well as declared above.
    /// </summary>
    public static PartsCollectionSO Collection => collection ??= new PartsCollectionSO
    {
        mainSet = new PartsSetSO { templates = [StreetBody, SportBody, StreetWheels, SportWheels, RaceWheels, EngineStage1, EngineStage2, EngineStage3, Flag, Horn, Beacon] },
        defaultParts = [StreetBody, StreetWheels, EngineStage1],
        startingParts = [Flag, Horn, Beacon],
    };

    /// <summary>
    /// Links the parts in the order given, lowest first. For the wheels, Sport gets Street as its
    /// previous level and Race as its next, while Street has no previous and Race no next. A part
    /// passed to two chains would keep only the links of the later one.
    /// </summary>
    private static void Chain(params PartTemplateSO[] levels)
    {
        for (var i = 0; i < levels.Length; i++)
        {
            levels[i].prevLevel = i > 0 ? levels[i - 1] : null;
            levels[i].nextLevel = i + 1 < levels.Length ? levels[i + 1] : null;
        }
    }

    private static PartTemplateSO Part(string name, PartTypeSO type, Template template, MeshData iconMesh)
    {
        // Spaces are dropped from the texture's name, so "Engine Stage 1" gives
        // "PartIconEngineStage1", and the sprite takes that same name.
        var texture = MeshSnapshot.Render(iconMesh, 160, IconView, null, "PartIcon" + name.Replace(" ", string.Empty, StringComparison.Ordinal));
        return new PartTemplateSO { name = name, type = type, template = template, icon = Sprite.Of(texture, name: texture.Name) };
    }

    /// <summary>The body with the bumper, hood and spoiler of its kit: plain for the street, winged for sport.</summary>
    internal static MeshData BodyMesh(int bodyKit)
    {
        var b = new MeshBuilder();
        b.Append(Design.Body());
        // The hood is modelled around its hinge, so it has to be moved to the hinge point before
        // it joins the body.
        var hood = Matrix4x4.CreateTranslation(Design.HoodHinge);
        using (b.Push(hood))
            b.Append(Design.Hood());
        foreach (var slot in Design.Slots)
        {
            // A slot with fewer parts than there are kits falls back to its last one: with a
            // single part, kit 1 gives Min(1, 0) = 0. Every slot needs at least one part, since a
            // count of 0 would give index -1.
            var part = slot.Parts[Math.Min(bodyKit, slot.Parts.Count - 1)].Build();
            if (slot.Mount == SlotMount.Hood)
            {
                // Parts mounted on the hood are placed relative to the hinge too, so they need the
                // same shift as the hood.
                using (b.Push(hood))
                    b.Append(part);
            }
            else
            {
                b.Append(part);
            }
        }
        return b.Build(bodyKit == 0 ? "StreetBody" : "SportBody");
    }

    internal static MeshData EngineMesh(int stage)
    {
        // Stacks modules 0 to stage - 1 and stops early when the design has fewer. A stage of 0 or
        // less gives a mesh with nothing in it.
        var b = new MeshBuilder();
        for (var level = 0; level < stage && level < Design.EngineModuleCount; level++)
            b.Append(Design.EngineModule(level));
        return b.Build("EngineStage" + stage);
    }

    /// <summary>Where add-ons sit: on the middle of the roof.</summary>
    public static Vector3 RoofTop(VehicleDesign design)
    {
        // Measures the bare shell, without hood or kit parts, so a spoiler cannot move the spot.
        var shell = design.Body();
        var top = shell.BoundsMax.Y;
        float sumZ = 0f;
        var count = 0;
        foreach (var p in shell.Positions)
        {
            // Averages z over the points within 0.04 of the highest. With a top of 1.5, points
            // above 1.46 count, and if they lie at z = -0.4 and 0.2 the result is (0, 1.495,
            // -0.1). The 0.005 sinks the add-on slightly into the roof so that no gap shows, and z
            // falls back to 0 if no point qualifies.
            if (p.Y > top - 0.04f)
            {
                sumZ += p.Z;
                count++;
            }
        }
        return new Vector3(0f, top - 0.005f, count > 0 ? sumZ / count : 0f);
    }
}
