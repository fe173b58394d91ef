/*
 * Makes the templates that PartDesigns attaches to its parts. Each factory returns a Template with
 * a name and a function that fills the root object it is given with a mesh, child objects and the
 * vehicle component for that kind of part. The body adds sockets as child objects, and the other
 * parts are modelled to fit them. Show and Child are the shared building steps, which BuilderScene
 * uses as well.
 */
using System.Numerics;
using Lumo.Customization;
using Ropeburn.Content.Kits.Meshes;
using Ropeburn.Platform;
using Ropeburn.Platform.Rendering;
using Ropeburn.Vehicles;

namespace Ropeburn.Content.Parts;

/// <summary>
/// The objects a part spawns: a body with its three sockets, a set of four wheels, an engine of so many modules
/// and a roof add-on. Every part stands on its own contact point, so a socket places it with no offset.
/// </summary>
public static class PartTemplates
{
    private static readonly Color StreetPaint = Color.FromHex("#E8452C");
    private static readonly Color SportPaint = Color.FromHex("#2F7BE8");
    private static readonly Color RimPaint = Color.FromHex("#D9DCE3");

    public static Template Body(int bodyKit) => new(bodyKit == 0 ? "Street Body" : "Sport Body", root =>
    {
        Show(root, PartDesigns.BodyMesh(bodyKit));
        // Kit 0 is the street body; any other number gets the sport name and paint.
        root.AddComponent(new ColorizeMaterial { rColor = bodyKit == 0 ? StreetPaint : SportPaint });
        // This socket stays at the body's origin because WheelSet places each wheel at its own
        // centre, measured from there.
        Socket<VehicleWheelsAnchors>(root, "Wheels Socket", Vector3.Zero);
        Socket<VehicleEngineAnchor>(root, "Engine Socket", PartDesigns.Design.EngineMount);
        Socket<VehicleAddonsAnchor>(root, "Addon Socket", PartDesigns.RoofTop(PartDesigns.Design));
        root.AddComponent(new VehicleBody());
    });

    public static Template WheelSet(int rim) => new($"Wheels {rim}", root =>
    {
        var design = PartDesigns.Design;
        var data = design.Wheel(rim);
        var holder = new VehicleWheelsHolder();
        // The design must list at least four centres, in the order front left, front right, back
        // left, back right, because the holder below takes them by index.
        var wheels = new VehicleWheel[design.WheelCenters.Length];
        for (var i = 0; i < wheels.Length; i++)
        {
            var c = design.WheelCenters[i];
            var wheel = Child(root, i < 2 ? "Front Wheel" : "Rear Wheel", c);
            // The mesh is a child of its own so that the half turn below affects the looks alone
            // and the wheel object keeps the car's axes.
            var mesh = Child(wheel, "Mesh", Vector3.Zero);
            // Right-hand wheels turn half a turn so that their rims face outwards too.
            if (c.X > 0f)
                mesh.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
            Show(mesh, data);
            mesh.AddComponent(new ColorizeMaterial { rColor = RimPaint });
            wheels[i] = wheel.AddComponent(new VehicleWheel { meshTransform = mesh.Transform });
        }
        holder.frontLeftWheel = wheels[0];
        holder.frontRightWheel = wheels[1];
        holder.backLeftWheel = wheels[2];
        holder.backRightWheel = wheels[3];
        // Attached last, when its four wheel fields are filled.
        root.AddComponent(holder);
    });

    public static Template Engine(int stage) => new($"Engine {stage}", root =>
    {
        Show(root, PartDesigns.EngineMesh(stage));
        root.AddComponent(new VehicleEngine());
    });

    public static Template Addon(string name, Func<MeshData> mesh) => new(name, root =>
    {
        Show(root, mesh());
        root.AddComponent(new VehicleAddons());
    });

    private static void Socket<T>(SceneObject body, string name, Vector3 at) where T : VehicleAnchor, new() =>
        Child(body, name, at).AddComponent(new T());

    /// <summary>
    /// Filter and materials come from the same data, which keeps the materials in step with the
    /// mesh's surfaces. It adds new components on each call, so call it once per object.
    /// </summary>
    internal static void Show(SceneObject obj, MeshData data)
    {
        obj.AddComponent(new MeshFilter { Mesh = data.ToMesh() });
        obj.AddComponent(new MeshRenderer { SharedMaterials = SurfaceMaterials.For(data) });
    }

    internal static SceneObject Child(SceneObject parent, string name, Vector3 at)
    {
        var obj = new SceneObject(name);
        // With keepWorld off, the position set next is relative to the parent, and the child
        // follows the parent's place and turn.
        obj.Transform.SetParent(parent.Transform, keepWorld: false);
        obj.Transform.LocalPosition = at;
        return obj;
    }
}
