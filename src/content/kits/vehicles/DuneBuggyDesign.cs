/*
 * Builds a vehicle's meshes and mounting points from fixed measurements in metres. Design is the
 * entry point: it holds positions plus delegates, and a mesh is built only when its delegate is
 * called. BuildBody extrudes the BodyOutline profile with BodyShape, then adds cockpit, Cage, arch
 * liners, lamps and hook to the same builder, while slot parts get builders of their own through
 * Piece, LampBar or HoodPieces. BuildBody also reads Design.RopeAnchor, so it may run only after
 * Design has been assigned.
 */
using System.Numerics;
using Ropeburn.Content.Kits.Meshes;

namespace Ropeburn.Content.Kits.Vehicles;

/// <summary>
/// The beach pier boss: an open dune buggy, a short tub on big knobbly tyres that stand out past its sides,
/// two seats under a tube roll cage and an engine deck behind them. Slots are front bumper, hood piece and
/// cage top.
/// </summary>
public static class DuneBuggyDesign
{
    private const float WheelRadius = 0.48f;
    private const float TireWidth = 0.44f;
    private const float RimRadius = 0.25f;
    private const float AxleZ = 1.2f;
    /// <summary>
    /// A tyre 0.44 wide centred here spans x 0.76 to 1.20, so 0.38 of it stands outside the 0.82
    /// body half-width.
    /// </summary>
    private const float TrackHalf = 0.98f;
    private const float ArchRadius = 0.58f;
    private const float HalfWidth = 0.82f;
    private const float Bottom = 0.4f;
    private const float HoodLine = 1.06f;
    private const float BayFloor = 0.84f;
    private const float CowlZ = 0.36f;
    private const float NoseZ = 1.9f;
    private const float TailZ = -1.86f;
    private const float TubTop = 0.84f;
    private const float DeckY = 1.04f;
    private const float DeckFrontZ = -0.98f;
    private const float CageY = 1.86f;
    private const float CageFrontZ = 0.2f;
    private const float CageBackZ = -0.9f;
    private const float CageHalf = 0.66f;

    /// <summary>
    /// Side-plane points hold z in X and height in Y, as ArchLiner reads them.
    /// </summary>
    private static readonly Vector2 FrontAxle = new(AxleZ, WheelRadius);
    private static readonly Vector2 RearAxle = new(-AxleZ, WheelRadius);
    /// <summary>
    /// Angle in degrees at which the arch circle crosses the body's bottom line. (0.4 − 0.48) /
    /// 0.58 is −0.138, about −7.9°, so an arch sweeps from 187.9° over the top to −7.9°. Bottom
    /// must stay within ArchRadius of the axle height, or Asin returns NaN and spoils both outline
    /// and liners.
    /// </summary>
    private static readonly float ArchFoot = MathF.Asin((Bottom - WheelRadius) / ArchRadius) * 180f / MathF.PI;

    private static readonly ExtrudeSettings BodyShape = new()
    {
        HalfWidth = HalfWidth,
        TopTaper = 0.12f,
        EndTaper = 0.22f,
        SideBevel = 0.09f,
        TaperHeightRange = new Vector2(Bottom, DeckY),
        TaperLengthRange = new Vector2(TailZ, NoseZ),
    };

    /// <summary>
    /// Gives 1.9 − 0.36 − 0.06 = 1.48, which from the hinge at z 0.38 ends at 1.86, just short of
    /// the nose. The panel and the parts that sit on it take this same length and HoodHalfWidth, so
    /// they keep fitting each other.
    /// </summary>
    private const float HoodLength = NoseZ - CowlZ - 0.06f;
    private const float HoodHalfWidth = 0.6f;

    /// <summary>
    /// EngineBay is width then length, here 1.08 by 1.18. Centred on the mount at z 1.03 it covers
    /// z 0.44 to 1.62, inside the bay walls that BodyOutline puts at about 0.40 and 1.74.
    /// </summary>
    public static readonly VehicleDesign Design = new()
    {
        Name = "DuneBuggy",
        Body = BuildBody,
        Hood = () => HoodPieces.Panel(HoodLength, HoodHalfWidth, 0.07f),
        HoodHinge = new Vector3(0, HoodLine + 0.02f, CowlZ + 0.02f),
        EngineMount = new Vector3(0, BayFloor, (CowlZ + NoseZ) / 2f - 0.1f),
        EngineBay = new Vector2(1.08f, NoseZ - CowlZ - 0.36f),
        WheelCenters =
        [
            new(-TrackHalf, WheelRadius, AxleZ), new(TrackHalf, WheelRadius, AxleZ),
            new(-TrackHalf, WheelRadius, -AxleZ), new(TrackHalf, WheelRadius, -AxleZ),
        ],
        Tire = new TireShape(WheelRadius, TireWidth, RimRadius) { OffRoad = true, TreadBlocks = 12, TreadDepth = 0.08f },
        Rims = [RimStyle.Beadlock, RimStyle.Steelie, RimStyle.FiveSpoke, RimStyle.Turbine],
        Slots =
        [
            new BodySlot("Bumper", SlotMount.Body,
            [
                new BodyPart("Nerf Tube", () => Piece("NerfTube", b => SlotPieces.TubeBar(b, NoseZ - 0.06f, 0.5f, 0.82f, 0.46f, 0.22f, 0.045f, Surface.Chrome, CarColors.Chrome))),
                new BodyPart("Skid Plate", () => Piece("SkidPlate", b => SlotPieces.SkidPlate(b, NoseZ - 0.04f, 0.36f, 0.62f, 0.66f))),
                new BodyPart("Lamp Bar", LampBar),
            ]),
            new BodySlot("Hood", SlotMount.Hood,
            [
                new BodyPart("Power Bulge", () => HoodPieces.Bulge(HoodLength, HoodHalfWidth)),
                new BodyPart("Scoop", () => HoodPieces.Scoop(HoodLength, HoodHalfWidth)),
                new BodyPart("Vents", () => HoodPieces.Vents(HoodLength, HoodHalfWidth)),
            ]),
            new BodySlot("Cage", SlotMount.Body,
            [
                new BodyPart("Cage Lamps", () => Piece("CageLamps", b => SlotPieces.LightBar(b, CageY, CageFrontZ - 0.04f, CageHalf * 2f, 4))),
                new BodyPart("Whip Flag", () => Piece("WhipFlag", b => SlotPieces.Whip(b, new Vector3(-CageHalf, DeckY, TailZ + 0.3f), 1.9f, CarColors.Indicator))),
                new BodyPart("Spare Wheel", () => Piece("SpareWheel", b => SlotPieces.SpareWheel(b, new Vector3(0, DeckY + 0.13f, (DeckFrontZ + TailZ) / 2f), 0.36f, lying: true, RimStyle.Beadlock))),
            ]),
        ],
        RopeAnchor = new Vector3(0, 0.56f, TailZ - 0.14f),
        DefaultPaint = 4,
        DefaultRimPaint = 3,
    };

    /// <summary>
    /// Runs the callback on a fresh builder, so parts share no geometry and a repeated call makes a
    /// new mesh.
    /// </summary>
    private static MeshData Piece(string name, Action<MeshBuilder> build)
    {
        var b = new MeshBuilder();
        build(b);
        return b.Build(name);
    }

    /// <summary>
    /// Traces the side profile as (z, y) points: along the underside from tail to nose, up the
    /// nose, then back over the top. Neighbouring points are joined, so a new one must go in at its
    /// place along that path.
    /// </summary>
    private static List<Vector2> BodyOutline()
    {
        var o = new Outline();
        o.Add(TailZ + 0.16f, Bottom + 0.04f, 0.06f);
        // The angles fall from 187.9° to −7.9°, so the arch is entered at its rear foot and left
        // at its front foot, matching the tail-to-nose run of the underside. Swapped angles would
        // make the outline double back.
        o.Arc(RearAxle, ArchRadius, 180f - ArchFoot, ArchFoot, 10);
        o.Arc(FrontAxle, ArchRadius, 180f - ArchFoot, ArchFoot, 10);
        o.Add(NoseZ - 0.1f, Bottom + 0.06f, 0.06f);
        o.Add(NoseZ + 0.04f, 0.6f, 0.1f);
        o.Add(NoseZ, HoodLine - 0.14f, 0.06f);
        // From here the profile dips behind the nose lip, runs back along the bay floor and climbs
        // to the cowl at 1.12. As part of the side profile, the dip crosses the body's whole
        // width.
        o.Add(NoseZ - 0.14f, HoodLine - 0.14f);
        o.Add(NoseZ - 0.16f, BayFloor - 0.06f);
        o.Add(CowlZ + 0.04f, BayFloor);
        o.Add(CowlZ, HoodLine + 0.06f, 0.03f);
        o.Add(CowlZ - 0.1f, TubTop, 0.04f);
        o.Add(DeckFrontZ + 0.06f, TubTop, 0.03f);
        o.Add(DeckFrontZ, DeckY, 0.04f);
        o.Add(TailZ + 0.1f, DeckY, 0.08f);
        o.Add(TailZ, 0.66f, 0.12f);
        return o.Resolve();
    }

    private static MeshData BuildBody()
    {
        var b = new MeshBuilder();
        ProfileExtruder.Extrude(b, BodyOutline(), BodyShape);
        // The cockpit: two bucket seats and a dash, open to the sky.
        for (var side = -1; side <= 1; side += 2)
        {
            using (b.Push(new Vector3(side * 0.34f, TubTop + 0.08f, -0.62f)))
                Primitives.RoundedBox(b, new Vector3(0.46f, 0.16f, 0.5f), 0.06f, 2, Surface.Matte, CarColors.Trim);
            // The turn of −0.25 rad, about 14°, tips the top of the backrest towards the tail. It
            // must come before the translation, or it would swing the seat around the body's
            // origin.
            var back = Matrix4x4.CreateRotationX(-0.25f) * Matrix4x4.CreateTranslation(side * 0.34f, TubTop + 0.4f, -0.86f);
            using (b.Push(back))
                Primitives.RoundedBox(b, new Vector3(0.46f, 0.62f, 0.14f), 0.06f, 2, Surface.Matte, CarColors.Trim);
        }
        using (b.Push(new Vector3(0, HoodLine + 0.08f, CowlZ - 0.04f)))
            Primitives.RoundedBox(b, new Vector3(1.2f, 0.14f, 0.16f), 0.05f, 2, Surface.Trim, CarColors.Trim);
        // The ring is modelled lying flat; −1 rad aims its axis up and back at the driver. The x
        // of −0.34 is that of the left seat.
        var wheel = Matrix4x4.CreateRotationX(-1.0f) * Matrix4x4.CreateTranslation(-0.34f, HoodLine + 0.14f, CowlZ - 0.22f);
        using (b.Push(wheel)) Primitives.Torus(b, 0.15f, 0.025f, 14, 6, Surface.Matte, CarColors.Trim);
        // A flat windscreen in a frame, then the roll cage over the seats.
        var screenFoot = new Vector3(0, HoodLine + 0.1f, CowlZ - 0.02f);
        var screenTop = new Vector3(0, HoodLine + 0.52f, CowlZ - 0.2f);
        var half = CageHalf - 0.06f;
        b.QuadFacing(screenFoot + new Vector3(-half, 0, 0), screenFoot + new Vector3(half, 0, 0), screenTop + new Vector3(half, 0, 0), screenTop + new Vector3(-half, 0, 0),
            Vector3.Normalize(new Vector3(0, 0.4f, 1f)), Surface.Glass, Vector4.One);
        Cage(b);
        // At radius 0.57 the liner sits 10 mm inside the arch, so the two surfaces don't coincide.
        // Its angles and its 10 steps repeat those of the outline's arcs and should change with
        // them.
        foreach (var axle in (ReadOnlySpan<Vector2>)[FrontAxle, RearAxle])
            CarDetails.ArchLiner(b, axle, ArchRadius - 0.01f, HalfWidth - 0.04f, 180f - ArchFoot, ArchFoot, 10);
        for (var side = -1; side <= 1; side += 2)
        {
            CarDetails.Lamp(b, new Vector3(side * 0.46f, 0.76f, NoseZ + 0.01f), new Vector2(0.2f, 0.2f), CarColors.HeadLamp, front: true, round: true);
            CarDetails.Lamp(b, new Vector3(side * 0.56f, 0.86f, TailZ + 0.02f), new Vector2(0.14f, 0.14f), CarColors.TailLamp, front: false, round: true);
            // Side pods: a dark step between the wheels, where the tub is narrowest.
            using (b.Push(new Vector3(side * (HalfWidth - 0.02f), Bottom + 0.1f, 0f)))
                Primitives.RoundedBox(b, new Vector3(0.12f, 0.12f, 1.1f), 0.04f, 1, Surface.Trim, CarColors.Trim);
            // Twin exhausts stick up behind the engine deck.
            Primitives.Rod(b, new Vector3(side * 0.22f, DeckY - 0.1f, TailZ + 0.3f), new Vector3(side * 0.26f, DeckY + 0.28f, TailZ + 0.06f), 0.05f, 10, Surface.Chrome, CarColors.Chrome);
        }
        // Engine deck grille behind the seats.
        using (b.Push(new Vector3(0, DeckY + 0.01f, (DeckFrontZ + TailZ) / 2f + 0.05f)))
        {
            Primitives.RoundedBox(b, new Vector3(0.9f, 0.03f, 0.5f), 0.012f, 1, Surface.Trim, CarColors.Well);
            for (var i = 0; i < 5; i++)
                using (b.Push(new Vector3(0, 0.02f, -0.2f + i * 0.1f)))
                    Primitives.Box(b, new Vector3(0.84f, 0.02f, 0.03f), Surface.Chrome, CarColors.TrimLight, 0.006f);
        }
        CarDetails.Grille(b, new Vector3(0, 0.62f, NoseZ + 0.04f), new Vector2(0.5f, 0.12f), 2);
        // The ring is centred on the rope anchor itself, so moving the anchor moves the visible
        // hook too.
        CarDetails.TowHook(b, Design.RopeAnchor);
        return b.Build("DuneBuggyBody");
    }

    private static void Cage(MeshBuilder b)
    {
        const float r = 0.045f;
        var c = CarColors.Trim;
        for (var side = -1; side <= 1; side += 2)
        {
            var x = side * CageHalf;
            // A-pillar from the cowl, roof rail, back hoop leg down to the deck.
            Primitives.Rod(b, new Vector3(side * (CageHalf + 0.04f), HoodLine + 0.02f, CowlZ), new Vector3(x, CageY, CageFrontZ - 0.1f), r, 8, Surface.Trim, c);
            Primitives.Rod(b, new Vector3(x, CageY, CageFrontZ - 0.1f), new Vector3(x, CageY, CageBackZ), r, 8, Surface.Trim, c);
            Primitives.Rod(b, new Vector3(x, CageY, CageBackZ), new Vector3(side * (CageHalf + 0.06f), TubTop, CageBackZ - 0.1f), r, 8, Surface.Trim, c);
            // A brace from the hoop back to the tail.
            Primitives.Rod(b, new Vector3(x * 0.9f, CageY - 0.1f, CageBackZ - 0.04f), new Vector3(x * 0.8f, DeckY, TailZ + 0.3f), r * 0.8f, 8, Surface.Trim, c);
        }
        Primitives.Rod(b, new Vector3(-CageHalf, CageY, CageFrontZ - 0.1f), new Vector3(CageHalf, CageY, CageFrontZ - 0.1f), r, 8, Surface.Trim, c);
        Primitives.Rod(b, new Vector3(-CageHalf, CageY, CageBackZ), new Vector3(CageHalf, CageY, CageBackZ), r, 8, Surface.Trim, c);
        // The diagonal ends on the right hoop leg, not at a corner. At y 1.40 that leg's axis has
        // reached about x 0.69, z −0.945, so the end at x 0.66, z −0.96 is buried inside its 0.045
        // radius.
        Primitives.Rod(b, new Vector3(-CageHalf, CageY, CageBackZ), new Vector3(CageHalf, CageY - 0.46f, CageBackZ - 0.06f), r * 0.8f, 8, Surface.Trim, c);
    }

    private static MeshData LampBar()
    {
        var b = new MeshBuilder();
        SlotPieces.SolidBumper(b, new Vector3(0, 0.46f, NoseZ + 0.04f), new Vector3(1.3f, 0.16f, 0.18f), Surface.Trim, CarColors.Trim);
        // The lamps hang at y 1.68, 0.10 above the windscreen's top edge, yet belong to the bumper
        // part, so changing the bumper removes them as well.
        SlotPieces.LampRow(b, new Vector3(0, HoodLine + 0.62f, CowlZ - 0.14f), 1.1f, 3, 0.18f);
        return b.Build("LampBar");
    }
}
