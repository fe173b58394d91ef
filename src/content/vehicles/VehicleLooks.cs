using System.Numerics;
using Ropeburn.Content.Kits.Meshes;
using Ropeburn.Content.Kits.Vehicles;
using Ropeburn.Gameplay;
using Ropeburn.Platform;
using Ropeburn.Platform.Rendering;
using Ropeburn.Vehicles;

namespace Ropeburn.Content.Vehicles;

/// <summary>
/// Dresses a duel car with the kit's meshes: the painted shell with its hood, the body slots merged by the
/// car's parts combiner, the engine modules under the hood and a tyre with its rim on every wheel.
/// </summary>
public static class VehicleLooks
{
    /// <summary>One material per surface, in surface order: the merged slot mesh keeps a sub-mesh per surface.</summary>
    public static Material?[] AllSurfaces()
    {
        var all = Enum.GetValues<Surface>();
        var list = new Material?[all.Length];
        for (var i = 0; i < all.Length; i++)
            list[i] = SurfaceMaterials.For(all[i]);
        return list;
    }

    private static Material? shadowMaterial;

    private static Material ShadowMaterial => shadowMaterial ??= new Material(ShaderKind.Transparent, "Contact Shadow")
    {
        Color = new Color(0.05f, 0.07f, 0.05f, 0.55f),
        MainTexture = CarEffects.SoftDisc,
    };

    /// <summary>A flat quad a little larger than the car's footprint.</summary>
    private static Mesh ShadowQuad(VehicleDesign design)
    {
        var w = design.WheelCenters;
        var halfX = MathF.Abs(w[0].X) + (design.Tire.Width * 0.9f);
        var halfZ = (MathF.Abs(w[0].Z - w[2].Z) / 2f) + (design.Tire.Radius * 2.2f);
        var mesh = new Mesh("Contact Shadow")
        {
            Vertices = [new(-halfX, 0f, -halfZ), new(-halfX, 0f, halfZ), new(halfX, 0f, halfZ), new(halfX, 0f, -halfZ)],
            Normals = [Vector3.UnitY, Vector3.UnitY, Vector3.UnitY, Vector3.UnitY],
            Uv = [new(0f, 0f), new(0f, 1f), new(1f, 1f), new(1f, 0f)],
            Triangles = [0, 1, 2, 0, 2, 3],
        };
        mesh.RecalculateBounds();
        return mesh;
    }

    /// <summary>What one vehicle's looks are made of.</summary>
    public sealed class Kit(VehicleDesign design, VehicleCatalog.Entry entry)
    {
        private MeshData? shellMesh;
        private MeshData? hoodMesh;
        private Mesh? shell;
        private Mesh? hood;
        private MeshData? wheelData;
        private Mesh? wheel;

        public VehicleDesign Design => design;

        public VehicleCatalog.Entry Entry => entry;

        public void DressBody(SceneObject root, SceneObject body)
        {
            // The body marker sits at the tow hook; the shell is drawn in the car's own space.
            var shellObject = VehicleTemplates.Child(body, "Shell", -design.RopeAnchor);
            shellObject.AddComponent(new EngineShake());
            var shellData = shellMesh ??= design.Body();
            shell ??= shellData.ToMesh();
            shellObject.AddComponent(new MeshFilter { Mesh = shell });
            var renderer = shellObject.AddComponent(new MeshRenderer { SharedMaterials = SurfaceMaterials.For(shellData) });
            var hoodObject = VehicleTemplates.Child(shellObject, "Hood", design.HoodHinge);
            var hoodData = hoodMesh ??= design.Hood();
            hood ??= hoodData.ToMesh();
            hoodObject.AddComponent(new MeshFilter { Mesh = hood });
            var hoodRenderer = hoodObject.AddComponent(new MeshRenderer { SharedMaterials = SurfaceMaterials.For(hoodData) });

            // A soft contact shadow, so that the car sits on the ground whatever the light.
            var shadow = VehicleTemplates.Child(root, "Contact Shadow", new Vector3(0f, 0.02f, 0f));
            shadow.AddComponent(new MeshFilter { Mesh = ShadowQuad(design) });
            shadow.AddComponent(new MeshRenderer { SharedMaterials = [ShadowMaterial], ShadowCastingMode = ShadowCastingMode.Off, ReceiveShadows = false });

            // The slots' parts, merged into one mesh that the root's combiner rebuilds.
            var slotsObject = VehicleTemplates.Child(shellObject, "Slots", Vector3.Zero);
            var filter = slotsObject.AddComponent(new MeshFilter());
            var slotRenderer = slotsObject.AddComponent(new MeshRenderer { SharedMaterials = AllSurfaces() });
            var combiner = root.AddComponent(new PartsCombiner { meshFilters = [filter] });
            for (var s = 0; s < entry.Slots.Count; s++)
            {
                var mount = design.Slots[s].Mount == SlotMount.Hood ? hoodObject.Transform : null;
                combiner.parts.Add(new Customization { name = design.Slots[s].Name, attachment = mount, parts = entry.Slots[s] });
            }
            // One painter on the root for shell, hood and slots: a rival's loader repaints through the root's combiner.
            var paint = root.AddComponent(new ColorizeMaterial { meshRenderers = [renderer, hoodRenderer, slotRenderer] });
            root.AddComponent(new VehiclePainter { paints = entry.BodyPaints, painter = paint });
        }

        public void DressWheel(SceneObject meshObject, int index)
        {
            var data = wheelData ??= design.Wheel(0);
            var mesh = wheel ??= data.ToMesh();
            meshObject.AddComponent(new MeshFilter { Mesh = mesh });
            var renderer = meshObject.AddComponent(new MeshRenderer { SharedMaterials = SurfaceMaterials.For(data) });
            var paint = meshObject.AddComponent(new ColorizeMaterial { meshRenderers = [renderer] });
            meshObject.AddComponent(new RimsVehiclePainter { paints = entry.RimPaints, painter = paint });
        }
    }
}
