using System.Numerics;
using Ropeburn.Content.Kits.Meshes;
using Ropeburn.Content.Vehicles;
using Ropeburn.GameFramework;
using Ropeburn.Gameplay;
using Ropeburn.Platform;
using Ropeburn.Platform.Rendering;
using Ropeburn.Vehicles;

namespace Ropeburn.Content.Garage;

/// <summary>
/// The garage in 3D, far from the map: a warm workshop corner with a lit turntable in the middle, the player's car
/// on it, and the camera rig that orbits, zooms and looks into the engine bay. Its camera draws only in the garage.
/// </summary>
public static class GarageWorld
{
    /// <summary>Where the workshop stands, well away from whatever else the scene holds.</summary>
    public static readonly Vector3 Origin = new(600f, 0f, 600f);

    public const string CameraName = "Garage Camera";

    private static readonly Vector4 Floor = new(0.36f, 0.39f, 0.45f, 1f);
    private static readonly Vector4 FloorLine = new(0.95f, 0.77f, 0.19f, 1f);
    private static readonly Vector4 Wall = new(0.93f, 0.58f, 0.36f, 1f);
    private static readonly Vector4 WallLow = new(0.26f, 0.3f, 0.4f, 1f);
    private static readonly Vector4 Board = new(0.86f, 0.8f, 0.66f, 1f);
    private static readonly Vector4 Steel = new(0.6f, 0.64f, 0.72f, 1f);
    // The tool chest is a dull workshop slate: a bright chest would read as part of a car in that paint standing before it.
    private static readonly Vector4 ChestSlate = new(0.3f, 0.36f, 0.47f, 1f);
    private static readonly Vector4 Rubber = new(0.14f, 0.14f, 0.16f, 1f);

    // The side walls close in toward the camera's end of the room by this angle, in radians, and meet the front wall there.
    private const float SideWallAngle = 0.55f;
    private const float FrontWallZ = -5.1f;

    /// <summary>What the page wires to: the loader of the shown car and the camera rig.</summary>
    public sealed record Parts(VehicleLoader Loader, GarageCamera Camera, SceneObject CameraObject);

    public static Parts Build(SceneObject parent)
    {
        var garage = Child(parent.Transform, "Garage", Origin);
        var table = Child(garage.Transform, "Turntable", Vector3.Zero);
        Show(table, Turntable(), shadows: false);
        var spot = Child(table.Transform, "Car Spot", new Vector3(0f, 0.16f, 0f));
        var loader = spot.AddComponent(new VehicleLoader { vehicles = VehicleCatalog.PlayerVehicles, autoLoad = true });

        // Zoom object at the car's middle, the rotator inside it, the camera at the end of its arm.
        var zoom = Child(garage.Transform, "Garage Camera Rig", new Vector3(0f, 0.85f, 0f));
        var rotator = Child(zoom.Transform, "Rotator", Vector3.Zero);
        rotator.Transform.EulerAngles = GarageViews.WholeCar.cameraRotation;
        var eye = Child(rotator.Transform, CameraName, new Vector3(-0.55f, -0.55f, -10.8f));
        eye.AddComponent(new GarageCameraFit { referenceFieldOfView = 34f });
        eye.AddComponent(new Camera { FieldOfView = 34f, NearClipPlane = 0.2f, FarClipPlane = 80f, Depth = 5f, ClearFlags = CameraClearFlags.SolidColor, BackgroundColor = new Color(0.2f, 0.22f, 0.3f, 1f) });
        var camera = zoom.AddComponent(new GarageCamera { rotator = rotator.Transform });
        Room(garage, eye.Transform);
        // A warm lamp from the camera's side lifts the workshop out of the sun's shade.
        var lamp = Child(rotator.Transform, "Workshop Lamp", new Vector3(0f, 2f, -4f));
        lamp.Transform.LocalEulerAngles = new Vector3(30f, 0f, 0f);
        lamp.AddComponent(new Light { Type = LightType.Directional, Color = new Color(1f, 0.9f, 0.78f), Intensity = 0.55f, Shadows = false });
        lamp.SetActive(false);
        eye.AddComponent(new ShowInStates { states = [GameState.GARAGE], target = lamp });
        return new Parts(loader, camera, eye);
    }

    // The workshop is a closed room round the turntable, so that the orbit finds a wall behind the car at every angle;
    // each wall stands on its own and is left out while the camera is outside it.
    private static void Room(SceneObject garage, Transform view)
    {
        // The camera looks at the car's nose: the room is built behind the car as seen from there.
        var room = Child(garage.Transform, "Workshop", Vector3.Zero);
        room.Transform.LocalEulerAngles = new Vector3(0f, GarageViews.WholeCar.cameraRotation.Y, 0f);

        var b = new MeshBuilder();
        using (b.Push(new Vector3(0f, -0.1f, 2f)))
            Primitives.Box(b, new Vector3(30f, 0.2f, 30f), Surface.Matte, Floor, 0.02f);
        // Painted bay lines round the turntable.
        foreach (var x in new[] { -3.4f, 3.4f })
        {
            using (b.Push(new Vector3(x, 0.005f, 0.5f)))
                Primitives.Box(b, new Vector3(0.14f, 0.01f, 7f), Surface.Matte, FloorLine, 0f);
        }
        // A tool chest and a stack of tyres in the corners.
        using (b.Push(new Vector3(-6.4f, 0.7f, 4.6f)))
            Primitives.Box(b, new Vector3(1.6f, 1.4f, 0.8f), Surface.Paint, ChestSlate, 0.05f);
        for (var d = 0; d < 4; d++)
        {
            using (b.Push(new Vector3(-6.4f - 0.6f, 0.25f + (d * 0.25f), 4.6f - 0.42f)))
                Primitives.Box(b, new Vector3(0.02f, 0.05f, 0.02f), Surface.Chrome, Steel, 0f);
            using (b.Push(new Vector3(-6.4f, 0.18f + (d * 0.32f), 4.18f)))
                Primitives.Box(b, new Vector3(1.4f, 0.03f, 0.04f), Surface.Chrome, Steel, 0f);
        }
        for (var t = 0; t < 3; t++)
        {
            using (b.Push(new Vector3(-8.2f, 0.16f + (t * 0.3f), 3.2f)))
                Primitives.Cylinder(b, 0.55f, 0.28f, 20, Surface.Rubber, Rubber, 0.06f);
        }
        Show(room, b.Build("Workshop"), shadows: false);

        // The back wall: warm paint above a dark skirting, with a pegboard of tools and a roller door.
        b = new MeshBuilder();
        using (b.Push(new Vector3(0f, 3f, 6.2f)))
            Primitives.Box(b, new Vector3(30f, 6f, 0.3f), Surface.Matte, Wall, 0.02f);
        using (b.Push(new Vector3(0f, 0.45f, 6.0f)))
            Primitives.Box(b, new Vector3(30f, 0.9f, 0.1f), Surface.Matte, WallLow, 0.02f);
        using (b.Push(new Vector3(-4.6f, 2.4f, 6.0f)))
            Primitives.Box(b, new Vector3(3.2f, 1.8f, 0.08f), Surface.Matte, Board, 0.03f);
        for (var i = 0; i < 5; i++)
        {
            using (b.Push(new Vector3(-5.8f + (i * 0.6f), 2.4f, 5.92f)))
                Primitives.Box(b, new Vector3(0.1f, 0.9f - (i % 2 * 0.3f), 0.06f), Surface.Chrome, Steel, 0.02f);
        }
        using (b.Push(new Vector3(3.6f, 2.2f, 6.02f)))
            Primitives.Box(b, new Vector3(4.2f, 3.6f, 0.1f), Surface.Matte, Steel, 0.02f);
        for (var i = 0; i < 8; i++)
        {
            using (b.Push(new Vector3(3.6f, 0.65f + (i * 0.42f), 5.95f)))
                Primitives.Box(b, new Vector3(4.1f, 0.05f, 0.04f), Surface.Matte, WallLow, 0f);
        }
        CutawayWall(room, "Back Wall", b, new Vector3(0f, 0f, 6.05f), -Vector3.UnitZ, view);

        // Side walls meet the back at an angle, so the corner closes the picture on either side.
        foreach (var side in new[] { -1f, 1f })
        {
            var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, side * SideWallAngle);
            b = new MeshBuilder();
            using (b.Push(new Vector3(side * 9.5f, 3f, 1f), turn))
                Primitives.Box(b, new Vector3(0.3f, 6f, 14f), Surface.Matte, Wall, 0.02f);
            using (b.Push(new Vector3(side * 9.5f, 0.45f, 1f) + Vector3.Transform(new Vector3(-side * 0.2f, 0f, 0f), turn), turn))
                Primitives.Box(b, new Vector3(0.1f, 0.9f, 14f), Surface.Matte, WallLow, 0.02f);
            CutawayWall(room, side < 0f ? "Left Wall" : "Right Wall", b, new Vector3(side * 9.5f, 0f, 1f), Vector3.Transform(new Vector3(-side, 0f, 0f), turn), view);
        }

        // The wall the camera has at its back from the front, where the side walls close in: a shelf of tins on it.
        b = new MeshBuilder();
        var front = FrontWallZ;
        using (b.Push(new Vector3(0f, 3f, front)))
            Primitives.Box(b, new Vector3(13f, 6f, 0.3f), Surface.Matte, Wall, 0.02f);
        using (b.Push(new Vector3(0f, 0.45f, front + 0.2f)))
            Primitives.Box(b, new Vector3(13f, 0.9f, 0.1f), Surface.Matte, WallLow, 0.02f);
        using (b.Push(new Vector3(-2.4f, 2.1f, front + 0.35f)))
            Primitives.Box(b, new Vector3(4.4f, 0.08f, 0.4f), Surface.Matte, Board, 0.02f);
        for (var i = 0; i < 6; i++)
        {
            using (b.Push(new Vector3(-4.1f + (i * 0.68f), 2.38f, front + 0.35f)))
                Primitives.Cylinder(b, 0.16f, 0.48f - (i % 3 * 0.08f), 12, Surface.Paint, i % 2 == 0 ? Steel : FloorLine, 0.02f);
        }
        using (b.Push(new Vector3(3.2f, 2.6f, front + 0.2f)))
            Primitives.Box(b, new Vector3(2.6f, 1.6f, 0.08f), Surface.Matte, Board, 0.03f);
        CutawayWall(room, "Front Wall", b, new Vector3(0f, 0f, front + 0.15f), Vector3.UnitZ, view);
    }

    private static void CutawayWall(SceneObject room, string name, MeshBuilder b, Vector3 point, Vector3 inward, Transform view)
    {
        var wall = Child(room.Transform, name, Vector3.Zero);
        Show(wall, b.Build(name), shadows: false);
        wall.AddComponent(new WallCutaway { point = point, inward = inward, view = view });
    }

    private static MeshData Turntable()
    {
        var b = new MeshBuilder();
        using (b.Push(new Vector3(0f, 0.04f, 0f)))
            Primitives.Cylinder(b, 3.3f, 0.08f, 48, Surface.Matte, WallLow, 0.02f);
        using (b.Push(new Vector3(0f, 0.11f, 0f)))
            Primitives.Cylinder(b, 3.1f, 0.08f, 48, Surface.Chrome, Steel, 0.03f);
        using (b.Push(new Vector3(0f, 0.155f, 0f)))
            Primitives.Cylinder(b, 2.7f, 0.02f, 48, Surface.Matte, new Vector4(0.22f, 0.25f, 0.33f, 1f), 0f);
        // A ring of lamps round the edge.
        for (var i = 0; i < 24; i++)
        {
            var a = i * MathF.PI * 2f / 24f;
            using (b.Push(new Vector3(MathF.Cos(a) * 3.2f, 0.09f, MathF.Sin(a) * 3.2f)))
                Primitives.Sphere(b, 0.06f, 3, 6, Surface.Lamp, new Vector4(1f, 0.86f, 0.5f, 1f));
        }
        return b.Build("Turntable");
    }

    private static void Show(SceneObject obj, MeshData data, bool shadows)
    {
        obj.AddComponent(new MeshFilter { Mesh = data.ToMesh() });
        obj.AddComponent(new MeshRenderer { SharedMaterials = SurfaceMaterials.For(data), ShadowCastingMode = shadows ? ShadowCastingMode.On : ShadowCastingMode.Off });
    }

    internal static SceneObject Child(Transform parent, string name, Vector3 at)
    {
        var obj = new SceneObject(name);
        obj.Transform.SetParent(parent, keepWorld: false);
        obj.Transform.LocalPosition = at;
        return obj;
    }
}
