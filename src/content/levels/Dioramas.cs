using System.Numerics;
using Ropeburn.Content.Kits.Meshes;
using Ropeburn.Platform;
using Ropeburn.Platform.Rendering;

namespace Ropeburn.Content.Levels;

/// <summary>
/// The small 3D dioramas of the main menu's map, one for each level: a round toy base in the place's ground
/// colour, a short strip with its two striped zones and two toy cars tied by a rope, and the place's landmarks
/// at toy scale behind it. Each is a template under the level's miniature path; its base is a child of its own,
/// "Base", so that the map can colour it. About 5 m across, standing on its origin, its front towards −z.
/// </summary>
public static class Dioramas
{
    public const string BaseName = "Base";
    public const string SceneryName = "Scenery";

    private const float Radius = 2.5f;
    private const float Thickness = 0.45f;
    private const float LandmarkScale = 0.16f;

    public static void RegisterAll()
    {
        foreach (var level in Campaign.Levels)
        {
            var place = level.Place;
            Resources.Register(level.MiniaturePath, () => new Template(level.MiniaturePath, root => Build(root, place)));
        }
    }

    private static void Build(SceneObject root, Place place)
    {
        var baseObject = LevelScene.Child(root, BaseName, Vector3.Zero);
        Mesh(baseObject, Base(place));
        var scenery = LevelScene.Child(root, SceneryName, Vector3.Zero);
        Mesh(scenery, Scenery(place));
    }

    private static MeshData Base(Place place)
    {
        var b = new MeshBuilder();
        var side = Vector4.Lerp(place.Ground, new Vector4(0.1f, 0.1f, 0.15f, 1f), 0.35f);
        using (b.Push(new Vector3(0f, Thickness / 2f, 0f)))
            Primitives.Cylinder(b, Radius, Thickness, 28, Surface.Matte, side, 0.12f);
        using (b.Push(new Vector3(0f, Thickness + 0.02f, 0f)))
            Primitives.Cylinder(b, Radius - 0.1f, 0.04f, 28, Surface.Matte, place.Ground, 0.01f);
        return b.Build("Diorama Base");
    }

    private static MeshData Scenery(Place place)
    {
        var b = new MeshBuilder();
        var top = Thickness + 0.04f;
        using (b.Push(new Vector3(0f, top + 0.01f, -0.9f)))
            Primitives.Box(b, new Vector3(Radius * 1.6f, 0.02f, 0.8f), Surface.Matte, place.Strip, 0f);
        for (var end = -1; end <= 1; end += 2)
        {
            for (var i = 0; i < 4; i++)
            {
                using (b.Push(new Vector3(end * 1.55f, top + 0.03f, -1.2f + (i * 0.2f))))
                    Primitives.Box(b, new Vector3(0.25f, 0.02f, 0.2f), Surface.Matte, i % 2 == 0 ? place.ZoneStripe : place.ZoneGap, 0f);
            }
            using (b.Push(new Vector3(end * 0.7f, top + 0.02f, -0.9f)))
                ToyCar(b, end < 0 ? Kits.Scenery.Sculpt.Hex("#E8362F") : Kits.Scenery.Sculpt.Hex("#3B9CFF"));
        }
        Primitives.Rod(b, new Vector3(-0.45f, top + 0.18f, -0.9f), new Vector3(0.45f, top + 0.18f, -0.9f), 0.025f, 5, Surface.Matte, Kits.Scenery.Sculpt.Hex("#C8A064"));
        using (b.Push(Matrix4x4.CreateScale(LandmarkScale) * Matrix4x4.CreateTranslation(0f, top, -0.2f)))
            b.Append(place.Landmarks());
        return b.Build("Diorama");
    }

    private static void ToyCar(MeshBuilder b, Vector4 paint)
    {
        using (b.Push(new Vector3(0f, 0.17f, 0f)))
            Primitives.Box(b, new Vector3(0.5f, 0.16f, 0.28f), Surface.Paint, paint, 0.05f);
        using (b.Push(new Vector3(0f, 0.3f, 0f)))
            Primitives.Box(b, new Vector3(0.26f, 0.12f, 0.24f), Surface.Glass, new Vector4(0.15f, 0.2f, 0.3f, 1f), 0.03f);
        foreach (var x in (ReadOnlySpan<float>)[-0.16f, 0.16f])
        {
            foreach (var z in (ReadOnlySpan<float>)[-0.15f, 0.15f])
            {
                using (b.Push(Matrix4x4.CreateRotationX(MathF.PI / 2f) * Matrix4x4.CreateTranslation(x, 0.08f, z)))
                    Primitives.Cylinder(b, 0.08f, 0.06f, 10, Surface.Rubber, new Vector4(0.12f, 0.12f, 0.14f, 1f), 0.01f);
            }
        }
    }

    private static void Mesh(SceneObject target, MeshData data)
    {
        target.AddComponent(new MeshFilter { Mesh = data.ToMesh() });
        target.AddComponent(new MeshRenderer { SharedMaterials = SurfaceMaterials.For(data) });
    }
}
