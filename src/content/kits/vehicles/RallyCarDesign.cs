/*
 * Builds the meshes and sets the mounting points of one rally car, handed out as the static
 * Design. Design stores delegates, so geometry is made when a caller such as
 * VehicleDesign.Assemble invokes them, and each call builds afresh. Side profiles are drawn as
 * outlines in the z, y plane, extruded across x, then dressed with glass, lamps and trim in the
 * same MeshBuilder. The constants tie it all together: body, hood, engine bay, wheels and slot
 * parts are placed from the same few lines, so moving one shifts everything derived from it.
 */
using System.Numerics;
using Ropeburn.Content.Kits.Meshes;

namespace Ropeburn.Content.Kits.Vehicles;

/// <summary>
/// The mountain pass boss: a low, wide rally coupe with flared arches, a wedge nose, a fastback and mud
/// flaps. Slots are front bumper, hood piece and spoiler.
/// </summary>
public static class RallyCarDesign
{
    /// <summary>
    /// Also the height of the axles, so the tyres touch y = 0. Campaign divides by a vehicle's tyre
    /// radius to work out a rival's pull, so for a rival in this design a bigger wheel pulls less
    /// at the same peak.
    /// </summary>
    private const float WheelRadius = 0.41f;
    private const float TireWidth = 0.38f;
    private const float RimRadius = 0.28f;
    private const float AxleZ = 1.28f;
    /// <summary>
    /// With half the tyre width added, the tyres reach 0.86 + 0.19 = 1.05, which is 0.07 beyond
    /// HalfWidth.
    /// </summary>
    private const float TrackHalf = 0.86f;
    private const float ArchRadius = 0.5f;
    private const float HalfWidth = 0.98f;
    private const float Bottom = 0.26f;
    private const float HoodLine = 0.98f;
    /// <summary>
    /// The bay floor lies 0.22 below the hood hinge. VehicleDesign measures headroom from here to
    /// the closed hood, so raising this floor or lowering HoodLine presses the engine modules
    /// flatter.
    /// </summary>
    private const float BayFloor = 0.78f;
    private const float CowlZ = 0.42f;
    private const float NoseZ = 2.02f;
    private const float TailZ = -2.02f;
    private const float DeckY = HoodLine + 0.1f;
    private const float CabinHalfWidth = 0.86f;
    private const float RoofY = 1.4f;
    private const float RoofFrontZ = -0.28f;
    private const float RoofBackZ = -0.86f;
    private const float HatchFootZ = -1.72f;

    /// <summary>
    /// Profile points hold z in X and y in Y, here and in the outlines below.
    /// </summary>
    private static readonly Vector2 FrontAxle = new(AxleZ, WheelRadius);
    private static readonly Vector2 RearAxle = new(-AxleZ, WheelRadius);
    /// <summary>
    /// The angle in degrees at which an arch circle meets the body's underside: asin((0.26 - 0.41)
    /// / 0.5) is about -17.5. It is negative because the underside is lower than the axle, so each
    /// arch sweeps more than a half circle.
    /// </summary>
    private static readonly float ArchFoot = MathF.Asin((Bottom - WheelRadius) / ArchRadius) * 180f / MathF.PI;

    /// <summary>
    /// The taper ranges are set to the body's full height and length because the fenders reuse
    /// these settings on a smaller outline.
    /// </summary>
    private static readonly ExtrudeSettings BodyShape = new()
    {
        HalfWidth = HalfWidth,
        TopTaper = 0.1f,
        EndTaper = 0.14f,
        SideBevel = 0.08f,
        TaperHeightRange = new Vector2(Bottom, DeckY),
        TaperLengthRange = new Vector2(TailZ, NoseZ),
    };

    private static readonly ExtrudeSettings CabinShape = new()
    {
        HalfWidth = CabinHalfWidth,
        TopTaper = 0.26f,
        EndTaper = 0.08f,
        SideBevel = 0.06f,
    };

    /// <summary>
    /// From the hinge at z = 0.44, a length of 1.56 ends at z = 2.00, just short of NoseZ.
    /// </summary>
    private const float HoodLength = NoseZ - CowlZ - 0.04f;
    private const float HoodHalfWidth = 0.72f;

    /// <summary>
    /// Order carries meaning here. Wheels go front left, front right, rear left, rear right, and
    /// slots and parts are picked by position: parts [2, 1, 0] give Gravel Guard, Scoop and Rally
    /// Wing, so reordering changes existing cars. The engine footprint runs from z = 0.49 to 1.79,
    /// inside the bay floor that BodyOutline cuts from 0.46 to 1.84.
    /// </summary>
    public static readonly VehicleDesign Design = new()
    {
        Name = "RallyCar",
        Body = BuildBody,
        Hood = () => HoodPieces.Panel(HoodLength, HoodHalfWidth, 0.05f),
        HoodHinge = new Vector3(0, HoodLine + 0.02f, CowlZ + 0.02f),
        EngineMount = new Vector3(0, BayFloor, (CowlZ + NoseZ) / 2f - 0.08f),
        EngineBay = new Vector2(1.24f, NoseZ - CowlZ - 0.3f),
        WheelCenters =
        [
            new(-TrackHalf, WheelRadius, AxleZ), new(TrackHalf, WheelRadius, AxleZ),
            new(-TrackHalf, WheelRadius, -AxleZ), new(TrackHalf, WheelRadius, -AxleZ),
        ],
        Tire = new TireShape(WheelRadius, TireWidth, RimRadius) { TreadBlocks = 16, TreadDepth = 0.055f },
        Rims = [RimStyle.TwinSpoke, RimStyle.FiveSpoke, RimStyle.Turbine, RimStyle.Steelie],
        Slots =
        [
            new BodySlot("Bumper", SlotMount.Body,
            [
                new BodyPart("Lamp Pod", LampPod),
                new BodyPart("Splitter", () => Piece("Splitter", b => SlotPieces.Splitter(b, NoseZ - 0.02f, 0.24f, HalfWidth - 0.02f))),
                new BodyPart("Gravel Guard", () => Piece("GravelGuard", b => SlotPieces.SkidPlate(b, NoseZ - 0.02f, 0.22f, 0.44f, 0.78f))),
            ]),
            new BodySlot("Hood", SlotMount.Hood,
            [
                new BodyPart("Vents", () => HoodPieces.Vents(HoodLength, HoodHalfWidth)),
                new BodyPart("Scoop", () => HoodPieces.Scoop(HoodLength, HoodHalfWidth)),
                new BodyPart("Power Bulge", () => HoodPieces.Bulge(HoodLength, HoodHalfWidth)),
            ]),
            new BodySlot("Spoiler", SlotMount.Body,
            [
                new BodyPart("Rally Wing", () => Piece("RallyWing", b => SlotPieces.Wing(b, DeckY - 0.02f, 0.34f, -1.62f, 0.36f, 0.9f, 0.5f))),
                new BodyPart("Ducktail", () => Piece("Ducktail", b => SlotPieces.Ducktail(b, DeckY, TailZ + 0.06f, 0.3f, 0.88f))),
                new BodyPart("Roof Scoop", RoofScoop),
            ]),
        ],
        RopeAnchor = new Vector3(0, 0.4f, TailZ - 0.12f),
        DefaultPaint = 6,
        DefaultRimPaint = 3,
    };

    /// <summary>
    /// Lets a slot piece that draws into a builder serve as a part that returns a mesh.
    /// VehicleIcon.Part puts the mesh name into its texture name, so keep names distinct within the
    /// design.
    /// </summary>
    private static MeshData Piece(string name, Action<MeshBuilder> build)
    {
        var b = new MeshBuilder();
        build(b);
        return b.Build(name);
    }

    /// <summary>
    /// Runs along the underside from tail to nose, up the front, back over the bay and deck, and
    /// down the tail.
    /// </summary>
    private static List<Vector2> BodyOutline()
    {
        var o = new Outline();
        o.Add(TailZ + 0.14f, Bottom, 0.06f);
        // From about 197.5 degrees over the top to -17.5, so the arc starts at the foot nearer the
        // tail and keeps the path moving forwards.
        o.Arc(RearAxle, ArchRadius, 180f - ArchFoot, ArchFoot, 10);
        o.Arc(FrontAxle, ArchRadius, 180f - ArchFoot, ArchFoot, 10);
        o.Add(NoseZ - 0.12f, Bottom + 0.02f, 0.06f);
        o.Add(NoseZ + 0.04f, 0.46f, 0.12f);
        o.Add(NoseZ, HoodLine - 0.1f, 0.08f);
        o.Add(NoseZ - 0.16f, HoodLine - 0.1f);
        // Steps down behind the nose lip, runs back along the bay floor and climbs to the cowl,
        // leaving the hollow that the hood covers.
        o.Add(NoseZ - 0.18f, BayFloor);
        o.Add(CowlZ + 0.04f, BayFloor);
        o.Add(CowlZ, HoodLine + 0.04f);
        o.Add(HatchFootZ, DeckY, 0.05f);
        o.Add(TailZ + 0.04f, DeckY - 0.02f, 0.08f);
        o.Add(TailZ, 0.5f, 0.14f);
        return o.Resolve();
    }

    /// <summary>
    /// The base sits at HoodLine, 0.04 to 0.10 below the body's deck, so cabin and body overlap
    /// without a gap.
    /// </summary>
    private static List<Vector2> CabinOutline()
    {
        var o = new Outline { BevelSegments = 3 };
        o.Add(CowlZ + 0.04f, HoodLine);
        o.Add(RoofFrontZ, RoofY, 0.14f);
        o.Add(RoofBackZ, RoofY + 0.01f, 0.18f);
        o.Add(HatchFootZ, DeckY + 0.02f, 0.04f);
        o.Add(HatchFootZ, HoodLine);
        return o.Resolve();
    }

    private static MeshData BuildBody()
    {
        var b = new MeshBuilder();
        ProfileExtruder.Extrude(b, BodyOutline(), BodyShape);
        var fenders = new Outline();
        // Starts 0.02 below the bay floor so that the fenders sink into the body beside the bay.
        fenders.Add(CowlZ - 0.02f, BayFloor - 0.02f).Add(NoseZ - 0.1f, BayFloor - 0.02f).Add(NoseZ, HoodLine - 0.1f, 0.05f).Add(CowlZ - 0.02f, HoodLine + 0.03f);
        ProfileExtruder.Extrude(b, fenders, BodyShape.Pair(HoodHalfWidth - 0.08f, 0.05f));
        var cabinOutline = CabinOutline();
        var cabin = ProfileExtruder.Extrude(b, cabinOutline, CabinShape);
        CarGlass.SideWindows(b, cabinOutline, CabinShape, cabin, 0.08f, HoodLine + 0.1f, [-0.7f]);
        // The end points repeat the windscreen corners of CabinOutline, and the next call repeats
        // its hatch corners; move them together or the glass leaves the cabin.
        CarGlass.Slope(b, new Vector2(CowlZ + 0.04f, HoodLine), new Vector2(RoofFrontZ, RoofY), CabinShape, cabin, 0.12f, 0.1f, Vector3.Normalize(new Vector3(0, 0.9f, 0.8f)));
        CarGlass.Slope(b, new Vector2(HatchFootZ, DeckY + 0.02f), new Vector2(RoofBackZ, RoofY + 0.01f), CabinShape, cabin, 0.12f, 0.14f, Vector3.Normalize(new Vector3(0, 0.8f, -0.7f)));
        // Uses the angles and step count of the arcs in BodyOutline, at a radius 0.01 smaller, so
        // the liners follow the arch edges.
        foreach (var axle in (ReadOnlySpan<Vector2>)[FrontAxle, RearAxle])
            CarDetails.ArchLiner(b, axle, ArchRadius - 0.01f, HalfWidth - 0.04f, 180f - ArchFoot, ArchFoot, 10);
        CarDetails.Sill(b, -AxleZ + ArchRadius, AxleZ - ArchRadius, Bottom + 0.05f, HalfWidth - 0.1f, 0.1f);
        for (var side = -1; side <= 1; side += 2)
        {
            CarDetails.Lamp(b, new Vector3(side * 0.6f, 0.66f, NoseZ + 0.0f), new Vector2(0.3f, 0.12f), CarColors.HeadLamp, front: true);
            CarDetails.Lamp(b, new Vector3(side * 0.72f, 0.86f, TailZ + 0.02f), new Vector2(0.26f, 0.1f), CarColors.TailLamp, front: false);
            CarDetails.Mirror(b, new Vector3(side * 0.84f, HoodLine + 0.07f, CowlZ - 0.12f), side);
            // The rear flap hangs 0.06 behind its tyre and the front one 0.10, both ending 0.16
            // above the ground.
            SlotPieces.MudFlap(b, side * TrackHalf, -AxleZ - WheelRadius - 0.06f, 0.16f, 0.44f, 0.3f);
            SlotPieces.MudFlap(b, side * TrackHalf, AxleZ - WheelRadius - 0.1f, 0.16f, 0.4f, 0.3f);
            // A racing number roundel on each door, a white sticker standing just proud of the paint.
            var turn = Matrix4x4.CreateRotationZ(side * MathF.PI / 2f) * Matrix4x4.CreateTranslation(side * (HalfWidth - 0.01f), 0.58f, -0.2f);
            // The turn comes before the move in the matrix product; swapped, the offset would
            // swing too, sending (0.97, 0.58) to (-0.58, 0.97).
            using (b.Push(turn)) Primitives.Cylinder(b, 0.16f, 0.012f, 18, Surface.Matte, CarColors.White, 0.003f);
        }
        CarDetails.Grille(b, new Vector3(0, 0.56f, NoseZ + 0.02f), new Vector2(0.7f, 0.14f), 2);
        using (b.Push(new Vector3(0, 0.36f, TailZ + 0.02f)))
            Primitives.RoundedBox(b, new Vector3(1.8f, 0.18f, 0.18f), 0.07f, 2, Surface.Trim, CarColors.Trim);
        // A roof vent and a bonnet strap: small touches that say rally at a glance.
        using (b.Push(new Vector3(0, RoofY + 0.03f, RoofFrontZ - 0.12f)))
            Primitives.RoundedBox(b, new Vector3(0.3f, 0.06f, 0.2f), 0.03f, 2, Surface.Trim, CarColors.Trim);
        CarDetails.Exhaust(b, new Vector3(-0.55f, 0.3f, TailZ - 0.06f), 0.07f);
        // Reads the anchor from Design so that hook and rope end meet. This works because Design
        // keeps BuildBody as a delegate, run only once Design is set.
        CarDetails.TowHook(b, Design.RopeAnchor);
        return b.Build("RallyCarBody");
    }

    private static MeshData LampPod()
    {
        var b = new MeshBuilder();
        SlotPieces.SolidBumper(b, new Vector3(0, 0.4f, NoseZ + 0.02f), new Vector3(1.84f, 0.22f, 0.22f), Surface.Paint, CarColors.PaintShade);
        // Four lamps of 0.2 on a 1.3 bar stand at x = -0.53, -0.18, 0.18 and 0.53.
        SlotPieces.LampRow(b, new Vector3(0, 0.72f, NoseZ + 0.12f), 1.3f, 4, 0.2f);
        return b.Build("LampPod");
    }

    private static MeshData RoofScoop()
    {
        var b = new MeshBuilder();
        var o = new Outline();
        // This profile encloses the small roof vent that BuildBody always adds, so the scoop
        // covers it.
        o.Add(RoofFrontZ + 0.02f, RoofY).Add(RoofBackZ, RoofY, 0.02f).Add(RoofBackZ + 0.04f, RoofY + 0.16f, 0.05f).Add(RoofFrontZ, RoofY + 0.14f, 0.03f);
        ProfileExtruder.Extrude(b, o, new ExtrudeSettings { HalfWidth = 0.2f, TopTaper = 0.2f, SideBevel = 0.03f, Surface = Surface.Paint });
        // A thin dark panel on the scoop's front face stands in for the intake opening.
        using (b.Push(new Vector3(0, RoofY + 0.08f, RoofFrontZ + 0.01f)))
            Primitives.Box(b, new Vector3(0.3f, 0.09f, 0.012f), Surface.Trim, CarColors.Well, 0.003f);
        // A car wears one part per slot, so this choice brings its own tail lip, shorter and
        // narrower than the Ducktail part.
        SlotPieces.Ducktail(b, DeckY, TailZ + 0.06f, 0.2f, 0.8f);
        return b.Build("RoofScoop");
    }
}
