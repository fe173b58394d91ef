/*
 * Builds a small part catalogue in memory for tests. Each design pairs a type with a Template
 * whose delegate puts the components on a root object, and the collection gathers the designs and
 * names the defaults. Tests may use Collection directly, or call Register first when the code
 * under test looks the collection up by its path.
 */
using Ropeburn.Platform;
using Ropeburn.Vehicles;

namespace Ropeburn.Game.Tests.Vehicles;

/// <summary>A small part catalogue: a body with three sockets (or without an engine socket), wheels, an engine and two add-ons.</summary>
internal sealed class PartsFixture
{
    /// <summary>
    /// The uiOrder values run wheels, engines, bodies, add-ons, while the set below begins with the
    /// body, so sorting by type gives a visibly different order from the set's own.
    /// </summary>
    public readonly PartTypeSO Bodies = new() { name = "Bodies", isRoot = true, uiOrder = 2 };
    public readonly PartTypeSO Wheels = new() { name = "Wheels", uiOrder = 0 };
    public readonly PartTypeSO Engines = new() { name = "Engines", uiOrder = 1 };
    public readonly PartTypeSO Addons = new() { name = "Addons", uiOrder = 3 };
    public readonly PartTemplateSO Body;
    public readonly PartTemplateSO BareBody;
    public readonly PartTemplateSO WheelSet;
    public readonly PartTemplateSO Engine;
    public readonly PartTemplateSO Flag;
    public readonly PartTemplateSO Horn;
    public readonly PartsCollectionSO Collection;

    public PartsFixture()
    {
        Body = Design("Body", Bodies, root => BodyWithSockets(root, engineSocket: true));
        BareBody = Design("Bare Body", Bodies, root => BodyWithSockets(root, engineSocket: false));
        WheelSet = Design("Wheel Set", Wheels, static root => root.AddComponent(new VehicleWheelsHolder()));
        Engine = Design("Engine", Engines, static root => root.AddComponent(new VehicleEngine()));
        Flag = Design("Flag", Addons, static root => root.AddComponent(new VehicleAddons()));
        Horn = Design("Horn", Addons, static root => root.AddComponent(new VehicleAddons()));
        Collection = new PartsCollectionSO
        {
            mainSet = new PartsSetSO { templates = [Body, null, BareBody, WheelSet, Engine, Flag, Horn] },
            defaultParts = [Body, WheelSet, Engine],
        };
    }

    /// <summary>Registers the collection where the game looks for it.</summary>
    public PartsFixture Register()
    {
        // Returns the fixture itself, so the call can be chained to the constructor.
        Resources.Register(PartsCollectionSO.configPath, Collection);
        return this;
    }

    private static PartTemplateSO Design(string name, PartTypeSO type, Action<SceneObject> build) =>
        new() { name = name, type = type, template = new Template(name, build) };

    /// <summary>
    /// Adds one child per socket, each with its own anchor component; without the engine socket the
    /// body has two children and so nowhere to fit an engine.
    /// </summary>
    private static void BodyWithSockets(SceneObject root, bool engineSocket)
    {
        foreach (var (name, socket) in new (string, Func<SceneObject, VehicleAnchor>)[]
        {
            ("Wheels Socket", static o => o.AddComponent(new VehicleWheelsAnchors())),
            ("Engine Socket", static o => o.AddComponent(new VehicleEngineAnchor())),
            ("Addon Socket", static o => o.AddComponent(new VehicleAddonsAnchor())),
        })
        {
            if (!engineSocket && name == "Engine Socket")
                continue;
            var child = new SceneObject(name);
            child.Transform.SetParent(root.Transform, keepWorld: false);
            socket(child);
        }
        // The body component goes on last, when the sockets already hang below the root.
        root.AddComponent(new VehicleBody());
    }
}
