using System.Numerics;
using Lumo.Customization;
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
        // By detail: [0] the plainer version a low quality level draws, [1] the full one.
        private readonly (Mesh Painted, Mesh Others, Material[] OtherMaterials)?[] shell = new (Mesh, Mesh, Material[])?[2];
        private readonly (Mesh Painted, Mesh Others, Material[] OtherMaterials)?[] hood = new (Mesh, Mesh, Material[])?[2];

        public VehicleDesign Design => design;

        public VehicleCatalog.Entry Entry => entry;

        public void DressBody(SceneObject root, SceneObject body)
        {
            // The body marker sits at the tow hook; the shell is drawn in the car's own space.
            var shellObject = VehicleTemplates.Child(body, "Shell", -design.RopeAnchor);
            shellObject.AddComponent(new EngineShake());
            var (renderer, shellDetails) = Dress(shellObject, full => shell[full ? 1 : 0] ??= KitMeshes.Split(Built(design.Body, full), Surface.Paint));
            var hoodObject = VehicleTemplates.Child(shellObject, "Hood", design.HoodHinge);
            var (hoodRenderer, hoodDetails) = Dress(hoodObject, full => hood[full ? 1 : 0] ??= KitMeshes.Split(Built(design.Hood, full), Surface.Paint));

            // A soft contact shadow, so that the car sits on the ground whatever the light.
            var shadow = VehicleTemplates.Child(root, "Contact Shadow", new Vector3(0f, 0.02f, 0f));
            shadow.AddComponent(new MeshFilter { Mesh = ShadowQuad(design) });
            shadow.AddComponent(new MeshRenderer { SharedMaterials = [ShadowMaterial], ShadowCastingMode = ShadowCastingMode.Off, ReceiveShadows = false });

            // The slots' parts, merged into one mesh that the root's combiner rebuilds; one renderer draws its
            // painted surfaces and takes the paint, another draws the rest in their own colours.
            var slotsObject = VehicleTemplates.Child(shellObject, "Slots", Vector3.Zero);
            var filter = slotsObject.AddComponent(new MeshFilter());
            var slotRenderer = slotsObject.AddComponent(new MeshRenderer { SharedMaterials = KitMeshes.Surfaces(s => s == Surface.Paint) });
            var detailsObject = VehicleTemplates.Child(shellObject, "Slot Details", Vector3.Zero);
            var detailsFilter = detailsObject.AddComponent(new MeshFilter());
            var slotDetails = detailsObject.AddComponent(new MeshRenderer { SharedMaterials = KitMeshes.Surfaces(s => s != Surface.Paint) });
            var combiner = root.AddComponent(new PartsCombiner { meshFilters = [filter, detailsFilter] });

            // The shell and the slots on it never move apart: each frame draws them as one mesh per material, merged
            // again when a slot's part or the quality level's version changes. The hood stays apart, for it opens.
            var bodyPaint = Merged(shellObject, "Body Paint", renderer, slotRenderer);
            Merged(shellObject, "Body Details", shellDetails, slotDetails);
            List<MeshRenderer> painted = [renderer, hoodRenderer, slotRenderer, bodyPaint];
            for (var s = 0; s < entry.Slots.Count; s++)
            {
                var slot = new Customization { name = design.Slots[s].Name, parts = entry.Slots[s] };
                if (design.Slots[s].Mount == SlotMount.Hood)
                {
                    // A hood piece is drawn on the hood itself, so that it lifts with the hood in the garage.
                    slot.attachment = hoodObject.Transform;
                    var pieceObject = VehicleTemplates.Child(hoodObject, "Hood Piece", Vector3.Zero);
                    var pieceFilter = pieceObject.AddComponent(new MeshFilter());
                    var piece = pieceObject.AddComponent(new MeshRenderer { SharedMaterials = KitMeshes.Surfaces(s => s == Surface.Paint) });
                    painted.Add(piece);
                    var pieceDetails = VehicleTemplates.Child(hoodObject, "Hood Piece Details", Vector3.Zero);
                    var pieceDetailsFilter = pieceDetails.AddComponent(new MeshFilter());
                    var pieceRest = pieceDetails.AddComponent(new MeshRenderer { SharedMaterials = KitMeshes.Surfaces(s => s != Surface.Paint) });
                    slot.ownFilters = [pieceFilter, pieceDetailsFilter];
                    // The piece and the hood lift together: they are drawn as one too.
                    painted.Add(Merged(hoodObject, "Hood Paint", hoodRenderer, piece));
                    Merged(hoodObject, "Hood Fittings", hoodDetails, pieceRest);
                }
                combiner.parts.Add(slot);
            }
            // One painter on the root for shell, hood and slots: a rival's loader repaints through the root's combiner.
            var paint = root.AddComponent(new ColorizeMaterial { meshRenderers = [.. painted] });
            root.AddComponent(new VehiclePainter { paints = entry.BodyPaints, painter = paint });
        }

        private readonly List<MeshFilter> wheelFilters = [];
        private readonly List<Renderer> rimRenderers = [];

        private readonly (Mesh Mesh, Material?[] Materials)?[] tire = new (Mesh, Material?[])?[2];

        /// <summary>
        /// A wheel's look: the tyre, always the same, and two renderers over the rim that the rims combiner merges,
        /// one drawing the rim's painted surface and taking the rim paint, the other its caps and bolts.
        /// </summary>
        public void DressWheel(SceneObject meshObject, int index)
        {
            _ = index;
            var rimFilter = meshObject.AddComponent(new MeshFilter());
            rimRenderers.Add(meshObject.AddComponent(new MeshRenderer { SharedMaterials = KitMeshes.Surfaces(s => s == Surface.RimPaint) }));
            var rest = VehicleTemplates.Child(meshObject, meshObject.Name + " Details", Vector3.Zero);
            var restFilter = rest.AddComponent(new MeshFilter());
            rest.AddComponent(new MeshRenderer { SharedMaterials = KitMeshes.Surfaces(s => s != Surface.RimPaint) });
            wheelFilters.Add(rimFilter);
            wheelFilters.Add(restFilter);
            var tyre = VehicleTemplates.Child(meshObject, "Tyre", Vector3.Zero);
            tyre.AddComponent(new MeshFilter());
            tyre.AddComponent(new MeshRenderer());
            tyre.AddComponent(new QualityMesh { Build = full => tire[full ? 1 : 0] ??= Drawn(Built(design.TireOnly, full)) });
        }

        /// <summary>
        /// The rims combiner and its painter, on an object of their own below the car so that the body's combiner
        /// on the root stays the one a loader finds there. Call once every wheel is dressed.
        /// </summary>
        public void DressRims(SceneObject car)
        {
            var holder = VehicleTemplates.Child(car, "Rims", Vector3.Zero);
            var combiner = holder.AddComponent(new WheelsPartsCombiner { meshFilters = [.. wheelFilters] });
            combiner.parts.Add(new Customization { name = "Rims", parts = entry.Rims });
            var paint = holder.AddComponent(new ColorizeMaterial { meshRenderers = [.. rimRenderers] });
            holder.AddComponent(new RimsVehiclePainter { paints = entry.RimPaints, painter = paint });
            wheelFilters.Clear();
            rimRenderers.Clear();
        }

        /// <summary>
        /// Draws the painted part on the object itself and the rest on a child, each in the version the quality level
        /// shows (<paramref name="parts"/> gives it, full or plainer); answers the painted renderer.
        /// </summary>
        private static (MeshRenderer Painted, MeshRenderer Others) Dress(SceneObject obj, Func<bool, (Mesh Painted, Mesh Others, Material[] OtherMaterials)> parts)
        {
            obj.AddComponent(new MeshFilter());
            var painted = obj.AddComponent(new MeshRenderer());
            Material?[] paint = [SurfaceMaterials.For(Surface.Paint)];
            obj.AddComponent(new QualityMesh { Build = full => (parts(full).Painted, paint) });
            var rest = VehicleTemplates.Child(obj, obj.Name + " Details", Vector3.Zero);
            rest.AddComponent(new MeshFilter());
            var others = rest.AddComponent(new MeshRenderer());
            rest.AddComponent(new QualityMesh { Build = full => (parts(full).Others, parts(full).OtherMaterials) });
            return (painted, others);
        }

        /// <summary>A renderer of its own, below <paramref name="parent"/>, that draws the sources as one.</summary>
        private static MeshRenderer Merged(SceneObject parent, string name, params MeshRenderer[] sources)
        {
            var obj = VehicleTemplates.Child(parent, name, Vector3.Zero);
            obj.AddComponent(new MeshFilter());
            var renderer = obj.AddComponent(new MeshRenderer());
            obj.AddComponent(new MergedRenderers { Sources = sources });
            return renderer;
        }

        /// <summary>A kit mesh built at full detail or at the plainer one.</summary>
        private static MeshData Built(Func<MeshData> build, bool full)
        {
            using (MeshDetail.Use(full ? MeshDetail.Full : MeshDetail.Plain))
                return build();
        }

        private static (Mesh, Material?[]) Drawn(MeshData data) => (data.ToMesh(), SurfaceMaterials.For(data));
    }
}
