/*
 * Describes one car as fixed proportions plus mesh builders: the constants place its features, and
 * Design gathers them with delegates that produce the body, hood and slot parts. The nose points
 * along positive z, y rises from the ground and x runs across the car. BuildBody extrudes side
 * outlines given as (z, y) points, then adds glass, stripes and trim in that same car space.
 * BuildHood works in a space of its own that starts at the hinge. No field here keeps a mesh; the
 * delegates do the building when they are called.
 */
using System.Numerics;
using Ropeburn.Content.Kits.Meshes;

namespace Ropeburn.Content.Kits.Vehicles;

/// <summary>
/// The desert canyon boss: a long, low muscle car with a very long hood, the cabin set far back, a flat
/// boot, twin stripes and fat tyres. Slots are front bumper, hood piece and spoiler.
/// </summary>
public static class MuscleCarDesign
{
    private const float WheelRadius = 0.45f;
    private const float TireWidth = 0.44f;
    private const float RimRadius = 0.29f;
    private const float AxleZ = 1.5f;
    /// <summary>
    /// Tyres stand proud of the flanks: the outer face is at 0.88 + 0.44 / 2 = 1.10, against a
    /// HalfWidth of 1.0.
    /// </summary>
    private const float TrackHalf = 0.88f;
    /// <summary>
    /// Must stay above WheelRadius; the difference, 0.08, is the gap between tyre and arch.
    /// </summary>
    private const float ArchRadius = 0.53f;
    private const float HalfWidth = 1.0f;
    private const float Bottom = 0.3f;
    private const float HoodLine = 1.03f;
    private const float BayFloor = 0.82f;
    private const float CowlZ = 0.06f;
    private const float NoseZ = 2.42f;
    private const float TailZ = -2.34f;
    /// <summary>
    /// The outline meets the cowl at this same height, 1.07, so the body top runs level from cowl
    /// to boot and the cabin can stand on it.
    /// </summary>
    private const float DeckY = HoodLine + 0.04f;
    private const float CabinHalfWidth = 0.88f;
    private const float RoofY = 1.42f;
    private const float RoofFrontZ = -0.5f;
    private const float RoofBackZ = -1.14f;
    private const float DeckFrontZ = -1.66f;

    private static readonly Vector2 FrontAxle = new(AxleZ, WheelRadius);
    private static readonly Vector2 RearAxle = new(-AxleZ, WheelRadius);
    /// <summary>
    /// Angle in degrees at which the arch circle crosses the body's lower edge: asin((0.3 - 0.45) /
    /// 0.53) is about -16.4. It is negative because the edge lies below the axle. Bottom must stay
    /// within ArchRadius of the axle height, or Asin returns NaN and both arches break.
    /// </summary>
    private static readonly float ArchFoot = MathF.Asin((Bottom - WheelRadius) / ArchRadius) * 180f / MathF.PI;

    /// <summary>
    /// The taper ranges are spelled out as the body's own height and length, and the fenders take
    /// their settings from this object too. Moving Bottom, DeckY, TailZ or NoseZ therefore moves
    /// the taper with them.
    /// </summary>
    private static readonly ExtrudeSettings BodyShape = new()
    {
        HalfWidth = HalfWidth,
        TopTaper = 0.06f,
        EndTaper = 0.07f,
        EndTaperPower = 6f,
        SideBevel = 0.07f,
        TaperHeightRange = new Vector2(Bottom, DeckY),
        TaperLengthRange = new Vector2(TailZ, NoseZ),
    };

    private static readonly ExtrudeSettings CabinShape = new()
    {
        HalfWidth = CabinHalfWidth,
        TopTaper = 0.22f,
        EndTaper = 0.06f,
        SideBevel = 0.06f,
    };

    /// <summary>
    /// Comes to 2.32. With the hinge at z 0.08 the closed hood ends at 2.40, just short of NoseZ.
    /// </summary>
    private const float HoodLength = NoseZ - CowlZ - 0.04f;
    private const float HoodHalfWidth = 0.74f;
    private const float StripeHalfGap = 0.1f;
    private const float StripeWidth = 0.16f;

    /// <summary>
    /// Body, Hood and the parts are delegates, so creating this object builds no mesh. Parts on
    /// SlotMount.Body use car coordinates, while those on SlotMount.Hood are placed along
    /// HoodLength from the hinge: the blower sits at 2.32 * 0.42, about 0.97 ahead of it. The
    /// engine mount shares BayFloor with the outline, so raising the floor raises the engine. The
    /// bay width of 1.28 stays inside the 1.36 left between the fenders.
    /// </summary>
    public static readonly VehicleDesign Design = new()
    {
        Name = "MuscleCar",
        Body = BuildBody,
        Hood = BuildHood,
        HoodHinge = new Vector3(0, HoodLine + 0.02f, CowlZ + 0.02f),
        EngineMount = new Vector3(0, BayFloor, (CowlZ + NoseZ) / 2f - 0.1f),
        EngineBay = new Vector2(1.28f, NoseZ - CowlZ - 0.5f),
        WheelCenters =
        [
            new(-TrackHalf, WheelRadius, AxleZ), new(TrackHalf, WheelRadius, AxleZ),
            new(-TrackHalf, WheelRadius, -AxleZ), new(TrackHalf, WheelRadius, -AxleZ),
        ],
        Tire = new TireShape(WheelRadius, TireWidth, RimRadius) { TreadBlocks = 20, TreadDepth = 0.03f },
        Rims = [RimStyle.Turbine, RimStyle.FiveSpoke, RimStyle.TwinSpoke, RimStyle.Steelie],
        Slots =
        [
            new BodySlot("Bumper", SlotMount.Body,
            [
                new BodyPart("Chrome Bumper", () => Piece("ChromeBumper", b => SlotPieces.SolidBumper(b, new Vector3(0, 0.42f, NoseZ + 0.04f), new Vector3(2.0f, 0.16f, 0.16f), Surface.Chrome, CarColors.Chrome))),
                new BodyPart("Chin Spoiler", () => Piece("ChinSpoiler", b => SlotPieces.Splitter(b, NoseZ, 0.26f, HalfWidth - 0.04f))),
                new BodyPart("Push Bar", () => Piece("PushBar", b => SlotPieces.TubeBar(b, NoseZ, 0.42f, 0.86f, 0.5f, 0.2f, 0.04f, Surface.Chrome, CarColors.Chrome))),
            ]),
            new BodySlot("Hood", SlotMount.Hood,
            [
                new BodyPart("Blower", () => Piece("Blower", b => SlotPieces.Blower(b, HoodLength * 0.42f, HoodPieces.TopAt(HoodLength * 0.42f, HoodLength), 0.5f))),
                new BodyPart("Shaker Scoop", () => HoodPieces.Scoop(HoodLength, HoodHalfWidth)),
                new BodyPart("Power Bulge", () => HoodPieces.Bulge(HoodLength, HoodHalfWidth)),
            ]),
            new BodySlot("Spoiler", SlotMount.Body,
            [
                new BodyPart("Ducktail", () => Piece("Ducktail", b => SlotPieces.Ducktail(b, DeckY, TailZ + 0.04f, 0.4f, 0.94f))),
                new BodyPart("Wing", () => Piece("Wing", b => SlotPieces.Wing(b, DeckY, 0.26f, -1.86f, 0.38f, 0.94f, 0.6f))),
                new BodyPart("Window Louvres", () => Piece("Louvres", b => SlotPieces.Louvres(b, new Vector2(DeckFrontZ + 0.06f, DeckY + 0.02f), new Vector2(RoofBackZ - 0.04f, RoofY - 0.02f), 0.62f, 6))),
            ]),
        ],
        RopeAnchor = new Vector3(0, 0.42f, TailZ - 0.16f),
        DefaultPaint = 1,
        DefaultRimPaint = 0,
    };

    /// <summary>
    /// Gives each part a fresh builder, lets the callback fill it and names the result, so parts
    /// share no geometry or leftover transforms.
    /// </summary>
    private static MeshData Piece(string name, Action<MeshBuilder> build)
    {
        var b = new MeshBuilder();
        build(b);
        return b.Build(name);
    }

    /// <summary>
    /// Side profile as (z, y) points, walked forward along the underside, up the nose, back over
    /// the top and down the tail. The order matters: the arches are cut in passing, and the first
    /// point is not repeated at the end.
    /// </summary>
    private static List<Vector2> BodyOutline()
    {
        var o = new Outline();
        o.Add(TailZ + 0.1f, Bottom, 0.06f);
        // Running from about 196.4 down to -16.4 degrees leads the line over the top of the wheel.
        // Both ends land at y 0.3, so the arch joins the underside without a step.
        o.Arc(RearAxle, ArchRadius, 180f - ArchFoot, ArchFoot, 10);
        o.Arc(FrontAxle, ArchRadius, 180f - ArchFoot, ArchFoot, 10);
        o.Add(NoseZ - 0.08f, Bottom + 0.02f, 0.05f);
        o.Add(NoseZ + 0.02f, 0.5f, 0.06f);
        o.Add(NoseZ + 0.04f, HoodLine - 0.06f, 0.05f);
        // From here the line drops to BayFloor and climbs again at the cowl, leaving an engine bay
        // open across the full width. The fenders in BuildBody close its sides.
        o.Add(NoseZ - 0.14f, HoodLine - 0.06f);
        o.Add(NoseZ - 0.16f, BayFloor);
        o.Add(CowlZ + 0.04f, BayFloor);
        o.Add(CowlZ, HoodLine + 0.04f);
        o.Add(TailZ + 0.06f, DeckY, 0.04f);
        o.Add(TailZ, DeckY - 0.08f, 0.05f);
        o.Add(TailZ, 0.5f, 0.08f);
        return o.Resolve();
    }

    /// <summary>
    /// The base lies at HoodLine, 0.04 below the body top, so the cabin is sunk into the body and
    /// no gap shows at the join.
    /// </summary>
    private static List<Vector2> CabinOutline()
    {
        var o = new Outline { BevelSegments = 3 };
        o.Add(CowlZ + 0.04f, HoodLine);
        o.Add(RoofFrontZ, RoofY, 0.1f);
        o.Add(RoofBackZ, RoofY, 0.12f);
        o.Add(DeckFrontZ, DeckY + 0.02f, 0.05f);
        o.Add(DeckFrontZ, HoodLine);
        return o.Resolve();
    }

    private static MeshData BuildHood()
    {
        var b = new MeshBuilder();
        b.Append(HoodPieces.Panel(HoodLength, HoodHalfWidth, 0.06f));
        // The stripes run over hood, roof and boot alike; on the hood they follow its slight drop.
        for (var side = -1; side <= 1; side += 2)
        {
            var top = HoodPieces.TopAt(HoodLength / 2f, HoodLength) * 0.75f;
            var drop = MathF.Atan2(0.06f, HoodLength);
            // Rotation comes first, so the stripe tilts about its own centre before it is moved. A
            // positive turn about x lowers the nose end, here by about 1.5 degrees (0.06 over
            // 2.32). Sideways, the centre lands at 0.1 + 0.08 = 0.18.
            var place = Matrix4x4.CreateRotationX(drop) * Matrix4x4.CreateTranslation(side * (StripeHalfGap + StripeWidth / 2f), top + 0.004f, HoodLength / 2f);
            using (b.Push(place))
                Primitives.Box(b, new Vector3(StripeWidth, 0.012f, HoodLength - 0.04f), Surface.Matte, CarColors.Trim, 0.003f);
        }
        return b.Build("MuscleHood");
    }

    private static MeshData BuildBody()
    {
        var b = new MeshBuilder();
        ProfileExtruder.Extrude(b, BodyOutline(), BodyShape);
        var fenders = new Outline();
        // Fills the sides of the engine bay. The outline starts 0.02 below the floor and 0.02
        // behind the cowl so that it overlaps the body, and its front corner repeats the one in
        // BodyOutline; change both together.
        fenders.Add(CowlZ - 0.02f, BayFloor - 0.02f).Add(NoseZ - 0.08f, BayFloor - 0.02f).Add(NoseZ + 0.04f, HoodLine - 0.06f, 0.05f).Add(CowlZ - 0.02f, HoodLine + 0.03f);
        // The inner edge is at 0.74 - 0.06 = 0.68, so the hood overlaps each fender by 0.06.
        ProfileExtruder.Extrude(b, fenders, BodyShape.Pair(HoodHalfWidth - 0.06f, 0.05f));
        var cabinOutline = CabinOutline();
        // Extrude's result is needed by the glass calls below, so the cabin has to come first.
        var cabin = ProfileExtruder.Extrude(b, cabinOutline, CabinShape);
        CarGlass.SideWindows(b, cabinOutline, CabinShape, cabin, 0.07f, HoodLine + 0.1f, []);
        // The end points repeat the windscreen corners of CabinOutline, and the vector points up
        // and forward, out of the car. Reshaping the cabin means updating these points as well.
        CarGlass.Slope(b, new Vector2(CowlZ + 0.04f, HoodLine), new Vector2(RoofFrontZ, RoofY), CabinShape, cabin, 0.1f, 0.1f, Vector3.Normalize(new Vector3(0, 0.8f, 0.7f)));
        CarGlass.Slope(b, new Vector2(DeckFrontZ, DeckY + 0.02f), new Vector2(RoofBackZ, RoofY), CabinShape, cabin, 0.08f, 0.14f, Vector3.Normalize(new Vector3(0, 0.8f, -0.6f)));
        // Stripes over roof and boot.
        for (var side = -1; side <= 1; side += 2)
        {
            var x = side * (StripeHalfGap + StripeWidth / 2f);
            using (b.Push(new Vector3(x, RoofY + 0.004f, (RoofFrontZ + RoofBackZ) / 2f)))
                Primitives.Box(b, new Vector3(StripeWidth, 0.012f, RoofFrontZ - RoofBackZ - 0.1f), Surface.Matte, CarColors.Trim, 0.003f);
            // The box is centred on its position, so 0.004 of lift with a thickness of 0.012 sinks
            // it 0.002 into the boot and leaves 0.010 showing.
            using (b.Push(new Vector3(x, DeckY + 0.004f, (DeckFrontZ + TailZ) / 2f)))
                Primitives.Box(b, new Vector3(StripeWidth, 0.012f, DeckFrontZ - TailZ - 0.14f), Surface.Matte, CarColors.Trim, 0.003f);
        }
        // Uses the outline's angles and its 10 steps so that the facets line up, with a radius
        // 0.01 smaller.
        foreach (var axle in (ReadOnlySpan<Vector2>)[FrontAxle, RearAxle])
            CarDetails.ArchLiner(b, axle, ArchRadius - 0.01f, HalfWidth - 0.04f, 180f - ArchFoot, ArchFoot, 10);
        CarDetails.Sill(b, -AxleZ + ArchRadius, AxleZ - ArchRadius, Bottom + 0.05f, HalfWidth - 0.1f, 0.1f);
        for (var side = -1; side <= 1; side += 2)
        {
            // Twin round lamps each side in a full-width grille: the muscle car's face.
            CarDetails.Lamp(b, new Vector3(side * 0.72f, 0.72f, NoseZ + 0.04f), new Vector2(0.2f, 0.2f), CarColors.HeadLamp, front: true, round: true);
            CarDetails.Lamp(b, new Vector3(side * 0.48f, 0.72f, NoseZ + 0.04f), new Vector2(0.16f, 0.16f), CarColors.HeadLamp, front: true, round: true);
            CarDetails.Lamp(b, new Vector3(side * 0.6f, 0.82f, TailZ - 0.02f), new Vector2(0.5f, 0.12f), CarColors.TailLamp, front: false);
            CarDetails.Mirror(b, new Vector3(side * 0.88f, HoodLine + 0.06f, CowlZ - 0.14f), side);
            CarDetails.Exhaust(b, new Vector3(side * 0.56f, 0.3f, TailZ - 0.02f), 0.07f);
            // Side scoop ahead of the rear wheel.
            using (b.Push(new Vector3(side * (HalfWidth - 0.05f), 0.62f, -0.72f)))
                Primitives.RoundedBox(b, new Vector3(0.05f, 0.14f, 0.34f), 0.02f, 1, Surface.Trim, CarColors.Well);
        }
        CarDetails.Grille(b, new Vector3(0, 0.72f, NoseZ + 0.03f), new Vector2(1.72f, 0.3f), 4);
        using (b.Push(new Vector3(0, 0.4f, TailZ - 0.04f)))
            Primitives.RoundedBox(b, new Vector3(1.96f, 0.14f, 0.14f), 0.05f, 2, Surface.Chrome, CarColors.Chrome);
        // Reads Design from inside a delegate that Design holds. That works once the static
        // initialiser has finished; during it the field would still be null.
        CarDetails.TowHook(b, Design.RopeAnchor);
        return b.Build("MuscleCarBody");
    }
}
