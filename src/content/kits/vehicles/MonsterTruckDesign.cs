/*
 * Builds a second boss vehicle in the same manner as the lorry cab, with a pickup bed and exposed
 * running gear. Design carries the measurements and the delegates that make each mesh on demand.
 * BuildBody extrudes the body, fenders, bed walls and cab into one MeshBuilder, then adds the
 * glass, calls Suspension for each axle and finishes with frame, lamps and trim. Because it takes
 * the tow hook position from Design, it must not run before that static field is set. Outline
 * points are (z, y), so an axle's X is its position along the car.
 */
using System.Numerics;
using Ropeburn.Content.Kits.Meshes;

namespace Ropeburn.Content.Kits.Vehicles;

/// <summary>
/// The night stadium boss: a short pickup body lifted high over giant tyres that stand well out past it,
/// with its chassis, axles and shocks in plain view. Slots are front bumper, hood piece and roof.
/// </summary>
public static class MonsterTruckDesign
{
    private const float WheelRadius = 0.8f;
    private const float TireWidth = 0.64f;
    private const float RimRadius = 0.4f;
    private const float AxleZ = 1.42f;
    /// <summary>
    /// The tyre spans x = 0.84 to 1.48 on each side, so it stands 0.5 beyond the body's half width
    /// of 0.98.
    /// </summary>
    private const float TrackHalf = 1.16f;
    /// <summary>
    /// The arch top, 0.8 + 0.92 = 1.72, lies under both BedFloor (1.74) and BayFloor (1.8). A
    /// radius above 0.94 would cut through the bed floor.
    /// </summary>
    private const float ArchRadius = 0.92f;
    private const float HalfWidth = 0.98f;
    private const float Bottom = 1.3f;
    private const float HoodLine = 2.04f;
    private const float BayFloor = 1.8f;
    private const float CowlZ = 0.52f;
    private const float NoseZ = 2.02f;
    private const float CabBackZ = -0.5f;
    private const float RoofY = 2.6f;
    private const float BedFloor = 1.74f;
    private const float BedRail = 2.04f;
    private const float TailZ = -2.0f;
    private const float CabHalfWidth = 0.9f;
    private const float FrameY = 1.12f;

    private static readonly Vector2 FrontAxle = new(AxleZ, WheelRadius);
    private static readonly Vector2 RearAxle = new(-AxleZ, WheelRadius);
    /// <summary>
    /// The bottom edge is above the axle here, so the angle is positive: asin((1.3 - 0.8) / 0.92)
    /// is about 32.9 degrees. Each arch therefore sweeps only from 147.1 to 32.9 degrees, less than
    /// a half circle. Raising Bottom more than ArchRadius above the axle would make this NaN.
    /// </summary>
    private static readonly float ArchFoot = MathF.Asin((Bottom - WheelRadius) / ArchRadius) * 180f / MathF.PI;

    /// <summary>
    /// Shared by body, fenders and bed walls. The explicit taper ranges describe the full body, so
    /// the smaller pieces are not left to ranges of their own.
    /// </summary>
    private static readonly ExtrudeSettings BodyShape = new()
    {
        HalfWidth = HalfWidth,
        TopTaper = 0.05f,
        EndTaper = 0.1f,
        EndTaperPower = 5f,
        SideBevel = 0.08f,
        TaperHeightRange = new Vector2(Bottom, BedRail),
        TaperLengthRange = new Vector2(TailZ, NoseZ),
    };

    private static readonly ExtrudeSettings CabShape = new()
    {
        HalfWidth = CabHalfWidth,
        TopTaper = 0.2f,
        EndTaper = 0.05f,
        SideBevel = 0.07f,
    };

    /// <summary>
    /// 2.02 - 0.52 - 0.04 = 1.46. From the hinge at 0.54 the hood reaches 2.0, and the panel's 0.02
    /// lip brings it to NoseZ.
    /// </summary>
    private const float HoodLength = NoseZ - CowlZ - 0.04f;
    private const float HoodHalfWidth = 0.74f;

    /// <summary>
    /// The blower asks HoodPieces.TopAt for its height at 45% of the hood, 0.08 * 0.45 = 0.036
    /// below the hinge, because hood parts live in hinge space. Roof parts are mounted on the body
    /// and use car coordinates, which lets the flag stand on the bed rail at z = -1.8 instead of on
    /// the roof. Wheel centres are at WheelRadius, so the tyres touch y = 0.
    /// </summary>
    public static readonly VehicleDesign Design = new()
    {
        Name = "MonsterTruck",
        Body = BuildBody,
        Hood = () => HoodPieces.Panel(HoodLength, HoodHalfWidth, 0.06f),
        HoodHinge = new Vector3(0, HoodLine + 0.02f, CowlZ + 0.02f),
        EngineMount = new Vector3(0, BayFloor, (CowlZ + NoseZ) / 2f - 0.04f),
        EngineBay = new Vector2(1.24f, NoseZ - CowlZ - 0.26f),
        WheelCenters =
        [
            new(-TrackHalf, WheelRadius, AxleZ), new(TrackHalf, WheelRadius, AxleZ),
            new(-TrackHalf, WheelRadius, -AxleZ), new(TrackHalf, WheelRadius, -AxleZ),
        ],
        Tire = new TireShape(WheelRadius, TireWidth, RimRadius) { OffRoad = true, TreadBlocks = 14, TreadDepth = 0.07f, Segments = 28 },
        Rims = [RimStyle.Beadlock, RimStyle.Turbine, RimStyle.Steelie, RimStyle.FiveSpoke],
        Slots =
        [
            new BodySlot("Bumper", SlotMount.Body,
            [
                new BodyPart("Tube Bumper", () => Piece("TubeBumper", b => SlotPieces.TubeBar(b, NoseZ, 1.3f, 1.86f, 0.7f, 0.26f, 0.06f, Surface.Chrome, CarColors.Chrome))),
                new BodyPart("Ram Plate", RamPlate),
                new BodyPart("Lamp Bumper", LampBumper),
            ]),
            new BodySlot("Hood", SlotMount.Hood,
            [
                new BodyPart("Blower", () => Piece("MonsterBlower", b => SlotPieces.Blower(b, HoodLength * 0.45f, HoodPieces.TopAt(HoodLength * 0.45f, HoodLength), 0.54f))),
                new BodyPart("Scoop", () => HoodPieces.Scoop(HoodLength, HoodHalfWidth)),
                new BodyPart("Vents", () => HoodPieces.Vents(HoodLength, HoodHalfWidth)),
            ]),
            new BodySlot("Roof", SlotMount.Body,
            [
                new BodyPart("Light Bar", () => Piece("MonsterLights", b => SlotPieces.LightBar(b, RoofY, -0.08f, 1.5f, 4))),
                new BodyPart("Flag", () => Piece("MonsterFlag", b => SlotPieces.Whip(b, new Vector3(-0.7f, BedRail, TailZ + 0.2f), 1.4f, CarColors.TailLamp))),
                new BodyPart("Wing", () => Piece("MonsterWing", b => SlotPieces.Wing(b, RoofY, 0.18f, -0.1f, 0.42f, 0.84f, 0.5f))),
            ]),
        ],
        RopeAnchor = new Vector3(0, 1.14f, TailZ - 0.22f),
        DefaultPaint = 3,
        DefaultRimPaint = 0,
    };

    /// <summary>
    /// Gives the drawing callback a new builder and names the result, turning a SlotPieces call
    /// into a part factory.
    /// </summary>
    private static MeshData Piece(string name, Action<MeshBuilder> build)
    {
        var b = new MeshBuilder();
        build(b);
        return b.Build(name);
    }

    /// <summary>
    /// Runs from tail to nose along the bottom and back along the top, with two notches on the way:
    /// the engine bay and the load bed.
    /// </summary>
    private static List<Vector2> BodyOutline()
    {
        var o = new Outline();
        o.Add(TailZ + 0.04f, Bottom, 0.05f);
        // Rear arch first, to match the direction of the walk. Both arches can use the same angles
        // because the axles have the same height and radius.
        o.Arc(RearAxle, ArchRadius, 180f - ArchFoot, ArchFoot, 12);
        o.Arc(FrontAxle, ArchRadius, 180f - ArchFoot, ArchFoot, 12);
        o.Add(NoseZ - 0.04f, Bottom, 0.05f);
        o.Add(NoseZ + 0.02f, 1.6f, 0.08f);
        o.Add(NoseZ, HoodLine - 0.03f, 0.05f);
        o.Add(NoseZ - 0.14f, HoodLine - 0.03f);
        o.Add(NoseZ - 0.16f, BayFloor);
        o.Add(CowlZ + 0.04f, BayFloor);
        o.Add(CowlZ, HoodLine + 0.04f);
        o.Add(CabBackZ, HoodLine + 0.06f);
        // Drops behind the cab to the bed floor, runs back and climbs again to leave a tailgate
        // 0.1 thick at the rail. The notch is open at the sides until BuildBody adds the bed
        // walls.
        o.Add(CabBackZ - 0.02f, BedFloor);
        o.Add(TailZ + 0.12f, BedFloor);
        o.Add(TailZ + 0.1f, BedRail, 0.03f);
        o.Add(TailZ, BedRail, 0.04f);
        o.Add(TailZ - 0.02f, Bottom + 0.2f, 0.08f);
        return o.Resolve();
    }

    /// <summary>
    /// The foot lies at HoodLine, 0.04 to 0.06 below the body top, so the cab is sunk into the body
    /// with no visible seam.
    /// </summary>
    private static List<Vector2> CabOutline()
    {
        var o = new Outline { BevelSegments = 3 };
        o.Add(CowlZ + 0.04f, HoodLine);
        o.Add(0.04f, RoofY, 0.12f);
        o.Add(CabBackZ + 0.1f, RoofY, 0.1f);
        o.Add(CabBackZ, HoodLine + 0.08f, 0.04f);
        o.Add(CabBackZ, HoodLine);
        return o.Resolve();
    }

    private static MeshData BuildBody()
    {
        var b = new MeshBuilder();
        ProfileExtruder.Extrude(b, BodyOutline(), BodyShape);
        var fenders = new Outline();
        fenders.Add(CowlZ - 0.02f, BayFloor - 0.02f).Add(NoseZ - 0.1f, BayFloor - 0.02f).Add(NoseZ, HoodLine - 0.03f, 0.05f).Add(CowlZ - 0.02f, HoodLine + 0.03f);
        ProfileExtruder.Extrude(b, fenders, BodyShape.Pair(HoodHalfWidth - 0.06f, 0.05f));
        var bed = new Outline();
        // Closes the sides of the bed notch. The outline goes 0.02 below the bed floor and ends at
        // the tailgate's inner face, so the walls meet the body on both.
        bed.Add(CabBackZ - 0.02f, BedFloor - 0.02f).Add(TailZ + 0.12f, BedFloor - 0.02f).Add(TailZ + 0.1f, BedRail, 0.03f).Add(CabBackZ - 0.02f, BedRail + 0.02f, 0.03f);
        ProfileExtruder.Extrude(b, bed, BodyShape.Pair(HalfWidth - 0.12f, 0.04f));
        var cabOutline = CabOutline();
        // Both glass calls below need this result, so the cab comes first.
        var cab = ProfileExtruder.Extrude(b, cabOutline, CabShape);
        CarGlass.SideWindows(b, cabOutline, CabShape, cab, 0.09f, HoodLine + 0.1f, []);
        // The end points repeat the windscreen edge of CabOutline, and the normal is set by hand
        // nearly square to it. Move all three together.
        CarGlass.Slope(b, new Vector2(CowlZ + 0.04f, HoodLine), new Vector2(0.04f, RoofY), CabShape, cab, 0.12f, 0.1f, Vector3.Normalize(new Vector3(0, 0.8f, 0.9f)));
        // Liner and suspension are placed per axle from the same vectors that cut the arches in
        // BodyOutline.
        foreach (var axle in (ReadOnlySpan<Vector2>)[FrontAxle, RearAxle])
        {
            CarDetails.ArchLiner(b, axle, ArchRadius - 0.01f, HalfWidth - 0.04f, 180f - ArchFoot, ArchFoot, 12);
            Suspension(b, axle.X);
        }
        // The frame: two rails under the body from nose to tail.
        for (var side = -1; side <= 1; side += 2)
        {
            using (b.Push(new Vector3(side * 0.46f, FrameY, 0)))
                Primitives.Box(b, new Vector3(0.14f, 0.22f, NoseZ - TailZ - 0.3f), Surface.Matte, CarColors.Trim, 0.02f);
            CarDetails.Lamp(b, new Vector3(side * 0.66f, 1.7f, NoseZ + 0.02f), new Vector2(0.22f, 0.22f), CarColors.HeadLamp, front: true, round: true);
            CarDetails.Lamp(b, new Vector3(side * 0.82f, 1.8f, TailZ - 0.03f), new Vector2(0.14f, 0.26f), CarColors.TailLamp, front: false);
            CarDetails.Mirror(b, new Vector3(side * 0.88f, HoodLine + 0.1f, CowlZ - 0.14f), side);
            // Flame decals licking back from the front arch.
            for (var i = 0; i < 3; i++)
            {
                // Each flame starts 0.04 further back and 0.12 higher than the last, and is
                // shorter: 0.9, 0.72, then 0.54 long.
                var z0 = AxleZ - ArchRadius + 0.08f - i * 0.04f;
                var y0 = 1.48f + i * 0.12f;
                var x = side * (HalfWidth - 0.02f);
                // The facing vector flips with the side, so the decal shows outwards on the left
                // and the right.
                b.TriangleFacing(new Vector3(x, y0, z0), new Vector3(x, y0 + 0.1f, z0 + 0.02f), new Vector3(x, y0 + 0.04f, z0 - 0.9f + i * 0.18f),
                    Vector3.UnitX * side, Surface.Matte, i == 1 ? CarColors.Brass : CarColors.Indicator);
            }
        }
        CarDetails.Grille(b, new Vector3(0, 1.62f, NoseZ + 0.03f), new Vector2(0.86f, 0.3f), 3);
        using (b.Push(new Vector3(0, 1.38f, TailZ - 0.06f)))
            Primitives.RoundedBox(b, new Vector3(1.7f, 0.16f, 0.16f), 0.05f, 2, Surface.Chrome, CarColors.Chrome);
        for (var side = -1; side <= 1; side += 2)
            Primitives.Rod(b, new Vector3(side * 0.3f, BedFloor, -0.8f), new Vector3(side * 0.34f, RoofY + 0.3f, -0.82f), 0.07f, 12, Surface.Chrome, CarColors.Chrome);
        // Reading the anchor from Design keeps the hook at the rope's attachment point. The
        // crossbeam that follows ends 0.08 in front of it and covers its height.
        CarDetails.TowHook(b, Design.RopeAnchor);
        using (b.Push(new Vector3(0, FrameY, TailZ - 0.02f)))
            Primitives.Box(b, new Vector3(1.1f, 0.16f, 0.24f), Surface.Trim, CarColors.Trim, 0.02f);
        return b.Build("MonsterTruckBody");
    }

    /// <summary>
    /// Draws the running gear of one axle at z, which must not be zero, since its sign tells front
    /// from rear. The axle tube ends at x = 0.86, 0.02 inside the tyre's inner face.
    /// </summary>
    private static void Suspension(MeshBuilder b, float z)
    {
        // The axle tube, its differential, and a pair of tall coil-over shocks each side.
        Primitives.Rod(b, new Vector3(-TrackHalf + 0.3f, WheelRadius, z), new Vector3(TrackHalf - 0.3f, WheelRadius, z), 0.08f, 10, Surface.Matte, CarColors.Trim);
        using (b.Push(new Vector3(0, WheelRadius, z))) Primitives.Sphere(b, 0.2f, 5, 10, Surface.Matte, CarColors.TrimLight);
        for (var side = -1; side <= 1; side += 2)
        {
            for (var k = -1; k <= 1; k += 2)
            {
                // The shocks lean: k sets one ahead of the axle and one behind, and they spread
                // from 0.14 at the foot to 0.2 at the head, which ends beside the frame rail.
                var foot = new Vector3(side * 0.6f, WheelRadius + 0.06f, z + k * 0.14f);
                var head = new Vector3(side * 0.56f, FrameY + 0.1f, z + k * 0.2f);
                Primitives.Rod(b, foot, head, 0.035f, 8, Surface.Chrome, CarColors.Chrome);
                // The thicker sleeve covers 20% to 70% of the shock, leaving the chrome rod bare
                // at both ends.
                Primitives.Rod(b, Vector3.Lerp(foot, head, 0.2f), Vector3.Lerp(foot, head, 0.7f), 0.07f, 10, Surface.Matte, CarColors.EngineAccent);
            }
            // Subtracting the sign of z starts the link 0.5 nearer the middle of the truck on
            // either axle: 0.92 for the front, -0.92 for the rear.
            Primitives.Rod(b, new Vector3(side * 0.46f, FrameY - 0.06f, z - 0.5f * MathF.Sign(z)), new Vector3(side * 0.6f, WheelRadius, z), 0.04f, 8, Surface.Matte, CarColors.Trim);
        }
    }

    private static MeshData RamPlate()
    {
        var b = new MeshBuilder();
        var o = new Outline();
        // The back edge is 0.02 inside the nose so the plate joins the body, and the front leans
        // back from z = 2.32 to 2.24.
        o.Add(NoseZ - 0.02f, 1.22f).Add(NoseZ + 0.3f, 1.26f, 0.03f).Add(NoseZ + 0.22f, 1.78f, 0.05f).Add(NoseZ - 0.02f, 1.8f);
        ProfileExtruder.Extrude(b, o, new ExtrudeSettings { HalfWidth = 0.98f, SideBevel = 0.05f, EndTaper = 0.12f, Surface = Surface.Matte, Color = CarColors.Trim });
        // The rotation turns the cones from +y to +z so they point forward. Their centres at z =
        // 2.36 are half a cone's length ahead of the plate's face, about 2.28 at that height.
        for (var i = 0; i < 5; i++)
            using (b.Push(Matrix4x4.CreateRotationX(MathF.PI / 2f) * Matrix4x4.CreateTranslation(-0.7f + i * 0.35f, 1.5f, NoseZ + 0.34f)))
                Primitives.Cone(b, 0.05f, 0.16f, 8, Surface.Chrome, CarColors.Chrome);
        return b.Build("RamPlate");
    }

    private static MeshData LampBumper()
    {
        var b = new MeshBuilder();
        SlotPieces.SolidBumper(b, new Vector3(0, 1.36f, NoseZ + 0.08f), new Vector3(1.9f, 0.24f, 0.24f), Surface.Paint, CarColors.PaintShade);
        // The bar's front is at NoseZ + 0.08 + 0.12, so the lamps sit 0.02 proud of it.
        SlotPieces.LampRow(b, new Vector3(0, 1.36f, NoseZ + 0.22f), 1.4f, 4, 0.16f);
        return b.Build("LampBumper");
    }
}
