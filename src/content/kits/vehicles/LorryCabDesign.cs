/*
 * Builds one boss vehicle from a shared block of constants. Design holds the wheel positions,
 * mounts and swappable parts, and stores delegates, so a mesh is made when its delegate is invoked
 * and not when the class loads. BuildBody extrudes the side profiles from BodyOutline and
 * CabOutline, fits glass to the extruded cab, then adds chassis, lamps and fenders to the same
 * MeshBuilder. It reads Design.RopeAnchor, so it can run only after static initialisation has
 * assigned Design. Profile points are (z, y) pairs, with +z towards the nose and the ground at y =
 * 0.
 */
using System.Numerics;
using Ropeburn.Content.Kits.Meshes;

namespace Ropeburn.Content.Kits.Vehicles;

/// <summary>
/// The container port boss: a long-nosed lorry cab, tallest of all, with a square chrome grille, an upright
/// windscreen, twin exhaust stacks and a bare chassis behind the cab with its fifth wheel. Slots are front
/// bumper, hood piece and roof.
/// </summary>
public static class LorryCabDesign
{
    private const float WheelRadius = 0.55f;
    private const float TireWidth = 0.4f;
    private const float RimRadius = 0.33f;
    private const float AxleZ = 1.56f;
    /// <summary>
    /// Half a tyre width further out, the tyre's outer face is at 0.9 + 0.2 = 1.1, just past
    /// HalfWidth at 1.06.
    /// </summary>
    private const float TrackHalf = 0.9f;
    /// <summary>
    /// Leaves 0.64 - 0.55 = 0.09 of room round the tyre. The arch tops out at 0.55 + 0.64 = 1.19
    /// and has to stay under BayFloor (1.24), or the wheel cut would break into the engine bay.
    /// </summary>
    private const float ArchRadius = 0.64f;
    private const float HalfWidth = 1.06f;
    private const float Bottom = 0.5f;
    private const float HoodLine = 1.46f;
    private const float BayFloor = 1.24f;
    private const float CowlZ = 0.46f;
    private const float NoseZ = 2.5f;
    private const float CabBackZ = -0.86f;
    private const float RoofY = 2.56f;
    private const float TailZ = -2.4f;
    private const float FrameY = 0.92f;
    private const float CabHalfWidth = 1.02f;

    private static readonly Vector2 FrontAxle = new(AxleZ, WheelRadius);
    /// <summary>
    /// Angle in degrees where the arch circle meets the body's bottom edge. Here asin((0.5 - 0.55)
    /// / 0.64) is about -4.5, negative because the edge lies below the axle, so the arch sweeps
    /// from 184.5 down to -4.5. Asin gives NaN if Bottom is further from the axle height than
    /// ArchRadius.
    /// </summary>
    private static readonly float ArchFoot = MathF.Asin((Bottom - WheelRadius) / ArchRadius) * 180f / MathF.PI;

    /// <summary>
    /// The taper ranges are pinned to the whole body's height and length because the fenders are
    /// extruded from these settings too, and their own outline covers a much smaller span. Keep the
    /// ranges in step with BodyOutline.
    /// </summary>
    private static readonly ExtrudeSettings BodyShape = new()
    {
        HalfWidth = HalfWidth,
        TopTaper = 0.04f,
        EndTaper = 0.05f,
        EndTaperPower = 8f,
        SideBevel = 0.06f,
        TaperHeightRange = new Vector2(Bottom, HoodLine),
        TaperLengthRange = new Vector2(CabBackZ, NoseZ),
    };

    private static readonly ExtrudeSettings CabShape = new()
    {
        HalfWidth = CabHalfWidth,
        TopTaper = 0.08f,
        EndTaper = 0.03f,
        SideBevel = 0.07f,
    };

    /// <summary>
    /// 2.5 - 0.46 - 0.04 = 2.0. The hinge is at CowlZ + 0.02 = 0.48, so the hood reaches 2.48 and
    /// the panel's 0.02 lip ends exactly at NoseZ.
    /// </summary>
    private const float HoodLength = NoseZ - CowlZ - 0.04f;
    private const float HoodHalfWidth = 0.8f;

    /// <summary>
    /// Parts mounted on the body use car coordinates, while those mounted on the hood are measured
    /// from the hinge, hence their small offsets. The panel's drop of 0.05 takes its top from 1.48
    /// at the hinge to 1.43 at the front, level with the nose at HoodLine - 0.03. EngineMount lands
    /// at z = 1.42, midway along the bay floor, which runs from 0.5 to 2.34; the EngineBay length
    /// of 1.74 leaves 0.05 free at each end.
    /// </summary>
    public static readonly VehicleDesign Design = new()
    {
        Name = "LorryCab",
        Body = BuildBody,
        Hood = () => HoodPieces.Panel(HoodLength, HoodHalfWidth, 0.05f),
        HoodHinge = new Vector3(0, HoodLine + 0.02f, CowlZ + 0.02f),
        EngineMount = new Vector3(0, BayFloor, (CowlZ + NoseZ) / 2f - 0.06f),
        EngineBay = new Vector2(1.4f, NoseZ - CowlZ - 0.3f),
        WheelCenters =
        [
            new(-TrackHalf, WheelRadius, AxleZ), new(TrackHalf, WheelRadius, AxleZ),
            new(-TrackHalf, WheelRadius, -AxleZ), new(TrackHalf, WheelRadius, -AxleZ),
        ],
        Tire = new TireShape(WheelRadius, TireWidth, RimRadius) { TreadBlocks = 22, TreadDepth = 0.035f },
        Rims = [RimStyle.Steelie, RimStyle.Beadlock, RimStyle.FiveSpoke, RimStyle.Turbine],
        Slots =
        [
            new BodySlot("Bumper", SlotMount.Body,
            [
                new BodyPart("Steel Bumper", () => Piece("LorryBumper", b => SlotPieces.SolidBumper(b, new Vector3(0, 0.62f, NoseZ + 0.08f), new Vector3(2.14f, 0.32f, 0.24f), Surface.Chrome, CarColors.Chrome))),
                new BodyPart("Roo Bar", () => Piece("RooBar", b => SlotPieces.TubeBar(b, NoseZ, 0.6f, 1.36f, 0.84f, 0.3f, 0.06f, Surface.Chrome, CarColors.Chrome))),
                new BodyPart("Plough Blade", PloughBlade),
            ]),
            new BodySlot("Hood", SlotMount.Hood,
            [
                new BodyPart("Vents", () => HoodPieces.Vents(HoodLength, HoodHalfWidth)),
                new BodyPart("Air Horns", () => Piece("HoodHorns", b => SlotPieces.AirHorns(b, new Vector3(0, 0.06f, 0.3f), 0.18f))),
                new BodyPart("Power Bulge", () => HoodPieces.Bulge(HoodLength, HoodHalfWidth)),
            ]),
            new BodySlot("Roof", SlotMount.Body,
            [
                new BodyPart("Air Deflector", AirDeflector),
                new BodyPart("Light Bar", () => Piece("LorryLights", b => SlotPieces.LightBar(b, RoofY, -0.1f, 1.7f, 5))),
                new BodyPart("Sun Visor", SunVisor),
            ]),
        ],
        RopeAnchor = new Vector3(0, 0.72f, TailZ - 0.16f),
        DefaultPaint = 7,
        DefaultRimPaint = 0,
    };

    /// <summary>
    /// Wraps a shared SlotPieces routine, which only draws into a builder, as a finished mesh. Each
    /// call starts a new builder, so parts share no geometry.
    /// </summary>
    private static MeshData Piece(string name, Action<MeshBuilder> build)
    {
        var b = new MeshBuilder();
        build(b);
        return b.Build(name);
    }

    /// <summary>
    /// Walks from the bottom rear corner forward under the body, over the wheel arch, up the nose
    /// and back along the top. It stops at CabBackZ, since the chassis behind is made from separate
    /// boxes.
    /// </summary>
    private static List<Vector2> BodyOutline()
    {
        var o = new Outline();
        o.Add(CabBackZ, Bottom, 0.04f);
        o.Arc(FrontAxle, ArchRadius, 180f - ArchFoot, ArchFoot, 12);
        o.Add(NoseZ - 0.06f, Bottom + 0.02f, 0.05f);
        o.Add(NoseZ + 0.02f, 0.9f, 0.06f);
        o.Add(NoseZ, HoodLine - 0.03f, 0.05f);
        // This point and the next three cut the engine bay: down behind the nose to BayFloor,
        // back, and up at the cowl. Extrusion carries the notch across the full width, so
        // BuildBody has to add the side walls as fenders.
        o.Add(NoseZ - 0.14f, HoodLine - 0.03f);
        o.Add(NoseZ - 0.16f, BayFloor);
        o.Add(CowlZ + 0.04f, BayFloor);
        o.Add(CowlZ, HoodLine + 0.04f);
        o.Add(CabBackZ, HoodLine + 0.04f, 0.04f);
        return o.Resolve();
    }

    /// <summary>
    /// The foot is at HoodLine (1.46) while the body top under it is at 1.50, so the cab sinks 0.04
    /// into the body and shows no gap.
    /// </summary>
    private static List<Vector2> CabOutline()
    {
        var o = new Outline { BevelSegments = 3 };
        o.Add(CowlZ + 0.04f, HoodLine);
        o.Add(CowlZ - 0.14f, RoofY, 0.1f);
        o.Add(CabBackZ, RoofY, 0.1f);
        o.Add(CabBackZ, HoodLine);
        return o.Resolve();
    }

    private static MeshData BuildBody()
    {
        var b = new MeshBuilder();
        ProfileExtruder.Extrude(b, BodyOutline(), BodyShape);
        var fenders = new Outline();
        // Side walls for the bay notch. They start 0.02 under the bay floor and overlap the cowl
        // and the nose, so the joins stay closed.
        fenders.Add(CowlZ - 0.02f, BayFloor - 0.02f).Add(NoseZ - 0.1f, BayFloor - 0.02f).Add(NoseZ, HoodLine - 0.03f, 0.05f).Add(CowlZ - 0.02f, HoodLine + 0.03f);
        ProfileExtruder.Extrude(b, fenders, BodyShape.Pair(HoodHalfWidth - 0.06f, 0.05f));
        var cabOutline = CabOutline();
        // The extrusion result is kept because both glass calls need it, along with the same
        // CabShape; the cab therefore has to be extruded before its windows.
        var cab = ProfileExtruder.Extrude(b, cabOutline, CabShape);
        // Door windows only: a lorry's cab side is mostly door.
        CarGlass.SideWindows(b, cabOutline, CabShape, cab, 0.1f, HoodLine + 0.36f, [CabBackZ + 0.42f]);
        // The two points follow the front edge in CabOutline, starting 0.14 above its foot. The
        // normal is written by hand to lie nearly square to that slope, so a change of windscreen
        // rake has to be made here as well.
        CarGlass.Slope(b, new Vector2(CowlZ + 0.04f, HoodLine + 0.14f), new Vector2(CowlZ - 0.14f, RoofY), CabShape, cab, 0.1f, 0.1f, Vector3.Normalize(new Vector3(0, 0.15f, 1f)));
        // Sits 0.01 inside the arch cut and repeats the angles and the 12 used for the arc in
        // BodyOutline, so the liner follows the cut. Change both together.
        CarDetails.ArchLiner(b, FrontAxle, ArchRadius - 0.01f, HalfWidth - 0.04f, 180f - ArchFoot, ArchFoot, 12);
        // The chassis behind the cab: two rails, a deck plate, the fifth wheel and air tanks.
        for (var side = -1; side <= 1; side += 2)
        {
            // The rail is 1.54 + 0.1 = 1.64 long about the midpoint, so it runs 0.05 into the cab
            // and 0.05 past TailZ.
            using (b.Push(new Vector3(side * 0.42f, FrameY, (CabBackZ + TailZ) / 2f)))
                Primitives.Box(b, new Vector3(0.14f, 0.26f, CabBackZ - TailZ + 0.1f), Surface.Matte, CarColors.Trim, 0.02f);
            // The left matrix applies first: the tank is laid along z about its own centre, then
            // moved. In the other order the offset would be rotated too, putting the tank at y =
            // 0.1, z = 0.66.
            var tank = Matrix4x4.CreateRotationX(MathF.PI / 2f) * Matrix4x4.CreateTranslation(side * 0.78f, Bottom + 0.16f, -0.1f);
            using (b.Push(tank)) Primitives.Cylinder(b, 0.17f, 0.9f, 14, Surface.Chrome, CarColors.Chrome, 0.04f);
            RearFender(b, side);
            // Exhaust stacks up the back corners of the cab.
            var x = side * (CabHalfWidth - 0.04f);
            Primitives.Rod(b, new Vector3(x, HoodLine - 0.1f, CabBackZ - 0.1f), new Vector3(x, RoofY + 0.5f, CabBackZ - 0.1f), 0.07f, 12, Surface.Chrome, CarColors.Chrome);
            using (b.Push(new Vector3(x, RoofY + 0.52f, CabBackZ - 0.1f)))
                Primitives.Cylinder(b, 0.08f, 0.06f, 12, Surface.Trim, CarColors.Trim, 0.01f);
            CarDetails.Lamp(b, new Vector3(side * 0.76f, 1.06f, NoseZ + 0.02f), new Vector2(0.26f, 0.26f), CarColors.HeadLamp, front: true, round: true);
            CarDetails.Lamp(b, new Vector3(side * 0.9f, 0.78f, NoseZ - 0.02f), new Vector2(0.12f, 0.08f), CarColors.Indicator, front: true);
            CarDetails.Lamp(b, new Vector3(side * 0.74f, 0.86f, TailZ - 0.02f), new Vector2(0.22f, 0.12f), CarColors.TailLamp, front: false);
            CarDetails.Mirror(b, new Vector3(side * (CabHalfWidth - 0.02f), HoodLine + 0.5f, CowlZ - 0.18f), side);
            using (b.Push(new Vector3(side * (CabHalfWidth + 0.16f), HoodLine + 0.56f, CowlZ - 0.2f)))
                Primitives.RoundedBox(b, new Vector3(0.06f, 0.42f, 0.16f), 0.02f, 1, Surface.Trim, CarColors.Trim);
            // Steps up to the door.
            for (var i = 0; i < 2; i++)
                using (b.Push(new Vector3(side * (HalfWidth + 0.02f), Bottom + 0.04f + i * 0.3f, CowlZ - 0.5f)))
                    Primitives.Box(b, new Vector3(0.12f, 0.04f, 0.5f), Surface.Chrome, CarColors.TrimLight, 0.01f);
            // Roof marker lamps.
            CarDetails.Lamp(b, new Vector3(side * 0.6f, RoofY - 0.06f, CowlZ - 0.12f), new Vector2(0.1f, 0.05f), CarColors.Indicator, front: true);
        }
        // The plate's underside is at 1.07 - 0.025 = 1.045, just below the rail tops at 1.05, so
        // it rests on them without a gap.
        using (b.Push(new Vector3(0, FrameY + 0.15f, (CabBackZ + TailZ) / 2f)))
            Primitives.Box(b, new Vector3(1.0f, 0.05f, CabBackZ - TailZ - 0.1f), Surface.Chrome, CarColors.TrimLight, 0.01f);
        using (b.Push(new Vector3(0, FrameY + 0.22f, -1.6f)))
        {
            Primitives.Cylinder(b, 0.5f, 0.08f, 20, Surface.Matte, CarColors.Well, 0.02f);
            // Relative to the fifth wheel pushed above: the strip runs from its centre at z = -1.6
            // back to its rim at -2.1.
            using (b.Push(new Vector3(0, 0.05f, -0.25f)))
                Primitives.Box(b, new Vector3(0.2f, 0.04f, 0.5f), Surface.Trim, CarColors.Trim, 0.01f);
        }
        using (b.Push(new Vector3(0, 0.7f, TailZ - 0.02f)))
            Primitives.Box(b, new Vector3(1.8f, 0.18f, 0.12f), Surface.Trim, CarColors.Trim, 0.02f);
        CarDetails.Grille(b, new Vector3(0, 1.02f, NoseZ + 0.03f), new Vector2(1.14f, 0.62f), 7);
        using (b.Push(new Vector3(0, 1.02f, NoseZ + 0.02f)))
            Primitives.RoundedBox(b, new Vector3(1.26f, 0.74f, 0.04f), 0.04f, 2, Surface.Chrome, CarColors.Chrome);
        // Uses the very point the design exposes as the rope anchor, so hook and rope stay
        // together if it moves. It lies 0.08 behind the crossbeam's rear face.
        CarDetails.TowHook(b, Design.RopeAnchor);
        return b.Build("LorryCabBody");
    }

    /// <summary>
    /// Approximates an arc with nine flat boxes, from 160 degrees behind the axle over the top to
    /// 20 degrees ahead of it. The side argument must be -1 or 1, as it mirrors x.
    /// </summary>
    private static void RearFender(MeshBuilder b, int side)
    {
        // A quarter fender over the rear wheel: an arched strip in paint on a dark stay.
        const int steps = 9;
        var r = WheelRadius + 0.1f;
        for (var i = 0; i < steps; i++)
        {
            var a0 = (160f - 140f * i / steps) * MathF.PI / 180f;
            var a1 = (160f - 140f * (i + 1) / steps) * MathF.PI / 180f;
            var mid = (a0 + a1) / 2f;
            var center = new Vector3(side * TrackHalf, WheelRadius + MathF.Sin(mid) * r, -AxleZ + MathF.Cos(mid) * r);
            // Chord of one step plus 0.02 of overlap to close the joints: 2 * 0.65 * sin(7.78
            // degrees) + 0.02 is about 0.196.
            var length = 2f * r * MathF.Sin((a0 - a1) / 2f) + 0.02f;
            // Tilts each box along the arc's tangent. The fifth box has mid = 90 degrees, so it
            // gets no tilt and lies flat on top.
            var place = Matrix4x4.CreateRotationX(-(mid - MathF.PI / 2f)) * Matrix4x4.CreateTranslation(center);
            using (b.Push(place)) Primitives.Box(b, new Vector3(TireWidth + 0.12f, 0.05f, length), Surface.Paint, CarColors.White, 0.01f);
        }
        // Ends at the centre of that flat top box, which exists because the step count is odd.
        Primitives.Rod(b, new Vector3(side * 0.5f, FrameY, -AxleZ), new Vector3(side * TrackHalf, WheelRadius + r, -AxleZ), 0.03f, 6, Surface.Trim, CarColors.Trim);
        SlotPieces.MudFlap(b, side * TrackHalf, -AxleZ - r - 0.04f, 0.16f, WheelRadius + 0.2f, TireWidth + 0.06f);
    }

    private static MeshData PloughBlade()
    {
        var b = new MeshBuilder();
        var o = new Outline();
        // The front face leans back as it rises, from z = 3.0 near the bottom to 2.76 at the top;
        // the last two points return down the rear to give the blade its thickness.
        o.Add(NoseZ + 0.16f, 0.34f).Add(NoseZ + 0.5f, 0.36f, 0.02f).Add(NoseZ + 0.42f, 0.74f, 0.1f).Add(NoseZ + 0.26f, 1.08f, 0.03f).Add(NoseZ + 0.2f, 1.06f).Add(NoseZ + 0.3f, 0.72f, 0.1f);
        ProfileExtruder.Extrude(b, o, new ExtrudeSettings { HalfWidth = 1.22f, SideBevel = 0.03f, Surface = Surface.Matte, Color = CarColors.Indicator });
        // The arms start 0.02 inside the nose and end at z = 2.82, past the blade's rear face at
        // about 2.77, so both ends are buried.
        for (var side = -1; side <= 1; side += 2)
            Primitives.Rod(b, new Vector3(side * 0.5f, 0.62f, NoseZ - 0.02f), new Vector3(side * 0.5f, 0.64f, NoseZ + 0.32f), 0.06f, 8, Surface.Trim, CarColors.Trim);
        for (var i = 0; i < 4; i++)
            using (b.Push(new Vector3(-0.9f + i * 0.6f, 0.78f, NoseZ + 0.4f)))
                Primitives.Box(b, new Vector3(0.26f, 0.2f, 0.03f), Surface.Matte, CarColors.Trim, 0.005f);
        return b.Build("PloughBlade");
    }

    private static MeshData AirDeflector()
    {
        var b = new MeshBuilder();
        var o = new Outline();
        // The base is 0.01 below RoofY so that the deflector bites into the roof instead of
        // sharing its surface.
        o.Add(CowlZ - 0.3f, RoofY - 0.01f).Add(CabBackZ + 0.04f, RoofY - 0.01f).Add(CabBackZ + 0.02f, RoofY + 0.56f, 0.06f).Add(CabBackZ + 0.3f, RoofY + 0.58f, 0.1f);
        ProfileExtruder.Extrude(b, o, new ExtrudeSettings { HalfWidth = CabHalfWidth - 0.1f, TopTaper = 0.1f, SideBevel = 0.06f, EndTaper = 0.06f, Surface = Surface.Paint });
        return b.Build("AirDeflector");
    }

    private static MeshData SunVisor()
    {
        var b = new MeshBuilder();
        var o = new Outline();
        // Starts inside the cab's top front corner (z = 0.32) and reaches z = 0.64, shading the
        // windscreen by 0.32.
        o.Add(CowlZ - 0.2f, RoofY - 0.04f).Add(CowlZ + 0.16f, RoofY - 0.14f, 0.02f).Add(CowlZ + 0.18f, RoofY - 0.1f, 0.02f).Add(CowlZ - 0.16f, RoofY + 0.02f);
        ProfileExtruder.Extrude(b, o, new ExtrudeSettings { HalfWidth = CabHalfWidth - 0.02f, SideBevel = 0.02f, Surface = Surface.Paint, Color = CarColors.PaintShade });
        SlotPieces.AirHorns(b, new Vector3(0, RoofY + 0.1f, -0.3f), 0.3f);
        for (var i = 0; i < 5; i++)
            CarDetails.Lamp(b, new Vector3(-0.6f + i * 0.3f, RoofY - 0.02f, CowlZ + 0.1f), new Vector2(0.1f, 0.05f), CarColors.Indicator, front: true);
        return b.Build("SunVisor");
    }
}
