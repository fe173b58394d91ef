/*
 * Holds the proportions of one truck and the code that turns them into meshes, with Design as the
 * public entry point. BuildBody extrudes a side profile that has two notches, one for the engine
 * and one for the bed, then closes their sides with paired walls and adds cab, glass and trim.
 * Each slot part comes from its own method, which fills a new MeshBuilder in the same car space,
 * with z towards the nose and y up from the ground. The hood and its pieces are sized from
 * HoodLength and HoodHalfWidth instead, starting at the hinge. Changing a constant moves the body
 * and the parts together, but several heights and corners are plain numbers that must be adjusted
 * by hand.
 */
using System.Numerics;
using Ropeburn.Content.Kits.Meshes;

namespace Ropeburn.Content.Kits.Vehicles;

/// <summary>
/// The farm fair boss: a big-wheeled pickup with a square nose, a short cab and an open bed. Slots are
/// front bumper, hood piece and roof (light bar, roll bar, rack with a spare wheel).
/// </summary>
public static class PickupDesign
{
    private const float WheelRadius = 0.5f;
    private const float TireWidth = 0.44f;
    private const float RimRadius = 0.29f;
    private const float AxleZ = 1.5f;
    /// <summary>
    /// Puts the outer tyre face at 0.94 + 0.44 / 2 = 1.16, which is 0.12 outside the body.
    /// </summary>
    private const float TrackHalf = 0.94f;
    /// <summary>
    /// Leaves 0.1 around the tyre; it has to remain larger than WheelRadius.
    /// </summary>
    private const float ArchRadius = 0.6f;
    private const float HalfWidth = 1.04f;
    private const float Bottom = 0.44f;
    private const float HoodLine = 1.34f;
    private const float BayFloor = 1.12f;
    private const float CowlZ = 0.78f;
    private const float NoseZ = 2.3f;
    /// <summary>
    /// Half the clear width between the fenders. EngineBay doubles it to 1.52, and the hood reaches
    /// 0.1 further on each side so that it rests over the fender tops.
    /// </summary>
    private const float FenderInner = 0.76f;
    private const float CabBackZ = -0.62f;
    private const float RoofY = 1.96f;
    private const float BedFloor = 1.0f;
    private const float BedRail = 1.36f;
    private const float TailZ = -2.42f;
    private const float CabHalfWidth = 0.98f;

    private static readonly Vector2 FrontAxle = new(AxleZ, WheelRadius);
    private static readonly Vector2 RearAxle = new(-AxleZ, WheelRadius);
    /// <summary>
    /// Where the arch circle meets the underside, in degrees: asin((0.44 - 0.5) / 0.6) is about
    /// -5.7. The quotient has to stay between -1 and 1, otherwise the result is NaN.
    /// </summary>
    private static readonly float ArchFoot = MathF.Asin((Bottom - WheelRadius) / ArchRadius) * 180f / MathF.PI;

    /// <summary>
    /// Shared by the body and, through Pair, by the fenders and bed walls. The height range ends at
    /// BedRail, not at the hood line.
    /// </summary>
    private static readonly ExtrudeSettings BodyShape = new()
    {
        HalfWidth = HalfWidth,
        TopTaper = 0.05f,
        EndTaper = 0.08f,
        EndTaperPower = 6f,
        SideBevel = 0.07f,
        TaperHeightRange = new Vector2(Bottom, BedRail),
        TaperLengthRange = new Vector2(TailZ, NoseZ),
    };

    private static readonly ExtrudeSettings CabShape = new()
    {
        HalfWidth = CabHalfWidth,
        TopTaper = 0.16f,
        EndTaper = 0.05f,
        SideBevel = 0.06f,
    };

    /// <summary>
    /// Works out at 1.48; from the hinge at z 0.80 the hood reaches 2.28, just behind the nose.
    /// </summary>
    private const float HoodLength = NoseZ - CowlZ - 0.04f;
    private const float HoodHalfWidth = FenderInner + 0.1f;

    /// <summary>
    /// Meshes are supplied as delegates, so nothing is built when this object is created. The three
    /// roof parts share one slot and are modelled in car space, which is why the roll bar and the
    /// spare wheel can reach down into the bed. RopeAnchor lies at z -2.62, slightly behind the
    /// rear bumper's back face at -2.60, so the tow hook stays clear of it.
    /// </summary>
    public static readonly VehicleDesign Design = new()
    {
        Name = "Pickup",
        Body = BuildBody,
        Hood = () => HoodPieces.Panel(HoodLength, HoodHalfWidth, 0.05f),
        HoodHinge = new Vector3(0, HoodLine + 0.02f, CowlZ + 0.02f),
        EngineMount = new Vector3(0, BayFloor, (CowlZ + NoseZ) / 2f - 0.06f),
        EngineBay = new Vector2(FenderInner * 2f, NoseZ - CowlZ - 0.3f),
        WheelCenters =
        [
            new(-TrackHalf, WheelRadius, AxleZ), new(TrackHalf, WheelRadius, AxleZ),
            new(-TrackHalf, WheelRadius, -AxleZ), new(TrackHalf, WheelRadius, -AxleZ),
        ],
        Tire = new TireShape(WheelRadius, TireWidth, RimRadius) { OffRoad = true, TreadBlocks = 14, TreadDepth = 0.06f },
        Rims = [RimStyle.Beadlock, RimStyle.Steelie, RimStyle.FiveSpoke, RimStyle.Turbine],
        Slots =
        [
            new BodySlot("Bumper", SlotMount.Body,
            [
                new BodyPart("Steel Bumper", SteelBumper),
                new BodyPart("Bull Bar", BullBar),
                new BodyPart("Winch Bumper", WinchBumper),
            ]),
            new BodySlot("Hood", SlotMount.Hood,
            [
                new BodyPart("Power Bulge", () => HoodPieces.Bulge(HoodLength, HoodHalfWidth)),
                new BodyPart("Scoop", () => HoodPieces.Scoop(HoodLength, HoodHalfWidth)),
                new BodyPart("Vents", () => HoodPieces.Vents(HoodLength, HoodHalfWidth)),
            ]),
            new BodySlot("Roof", SlotMount.Body,
            [
                new BodyPart("Light Bar", LightBar),
                new BodyPart("Roll Bar", RollBar),
                new BodyPart("Rack & Spare", RackAndSpare),
            ]),
        ],
        RopeAnchor = new Vector3(0, 0.56f, TailZ - 0.2f),
        DefaultPaint = 2,
        DefaultRimPaint = 5,
    };

    /// <summary>
    /// Traces the side view as (z, y) points: forward underneath, up the nose, back across the bay,
    /// cowl and bed, then down the tailgate. Keep that direction when adding points, since each one
    /// joins to the one before.
    /// </summary>
    private static List<Vector2> BodyOutline()
    {
        var o = new Outline();
        o.Add(TailZ + 0.06f, Bottom + 0.02f, 0.06f);
        // Starts at about 185.7 degrees and falls to -5.7, passing over the wheel rather than
        // under it. Both feet land on Bottom.
        o.Arc(RearAxle, ArchRadius, 180f - ArchFoot, ArchFoot, 10);
        o.Arc(FrontAxle, ArchRadius, 180f - ArchFoot, ArchFoot, 10);
        o.Add(NoseZ - 0.06f, Bottom + 0.04f, 0.06f);
        o.Add(NoseZ + 0.02f, 0.8f, 0.1f);
        o.Add(NoseZ, HoodLine - 0.03f, 0.05f);
        o.Add(NoseZ - 0.14f, HoodLine - 0.03f);
        // Floor of the engine notch, 0.22 below the hood line. The cut goes right across the truck
        // until the fenders wall it in.
        o.Add(NoseZ - 0.16f, BayFloor);
        o.Add(CowlZ + 0.04f, BayFloor);
        o.Add(CowlZ, HoodLine + 0.04f);
        o.Add(CabBackZ, HoodLine + 0.06f);
        // Second notch, the bed. Its floor runs back to z -2.30, where the line rises to BedRail
        // and leaves a tailgate about 0.1 thick.
        o.Add(CabBackZ - 0.02f, BedFloor);
        o.Add(TailZ + 0.12f, BedFloor);
        o.Add(TailZ + 0.1f, BedRail, 0.03f);
        o.Add(TailZ, BedRail, 0.04f);
        o.Add(TailZ - 0.02f, 0.62f, 0.1f);
        return o.Resolve();
    }

    /// <summary>
    /// Begins at HoodLine, while the body top beneath is 0.04 to 0.06 higher, so the cab's foot is
    /// buried in the body. The 0.22 of the front roof corner is repeated in the windscreen call in
    /// BuildBody.
    /// </summary>
    private static List<Vector2> CabOutline()
    {
        var o = new Outline { BevelSegments = 3 };
        o.Add(CowlZ + 0.04f, HoodLine);
        o.Add(0.22f, RoofY, 0.12f);
        o.Add(CabBackZ + 0.1f, RoofY + 0.01f, 0.1f);
        o.Add(CabBackZ, HoodLine + 0.08f, 0.04f);
        o.Add(CabBackZ, HoodLine);
        return o.Resolve();
    }

    /// <summary>
    /// Works from large to small: body, the walls of both notches, cab, glass, then trim. The cab
    /// must be extruded before its glass, because the glass calls take the extrusion's result.
    /// </summary>
    private static MeshData BuildBody()
    {
        var b = new MeshBuilder();
        ProfileExtruder.Extrude(b, BodyOutline(), BodyShape);
        var fenders = new Outline();
        fenders.Add(CowlZ - 0.02f, BayFloor - 0.02f).Add(NoseZ - 0.1f, BayFloor - 0.02f).Add(NoseZ, HoodLine - 0.03f, 0.05f).Add(CowlZ - 0.02f, HoodLine + 0.03f);
        ProfileExtruder.Extrude(b, fenders, BodyShape.Pair(FenderInner, 0.05f));
        var bed = new Outline();
        // Side walls of the bed, starting 0.02 under its floor so that they overlap the body. With
        // the inner edge at 1.04 - 0.12 = 0.92, each wall is 0.12 thick before taper.
        bed.Add(CabBackZ - 0.02f, BedFloor - 0.02f).Add(TailZ + 0.12f, BedFloor - 0.02f).Add(TailZ + 0.1f, BedRail, 0.03f).Add(CabBackZ - 0.02f, BedRail + 0.02f, 0.03f);
        ProfileExtruder.Extrude(b, bed, BodyShape.Pair(HalfWidth - 0.12f, 0.04f));
        // Half the liner's thickness of 0.024 is added to the height, so its underside rests
        // exactly on BedFloor. Its width of 1.84 fills the space between the walls.
        using (b.Push(new Vector3(0, BedFloor + 0.012f, (CabBackZ + TailZ) / 2f)))
            Primitives.Box(b, new Vector3((HalfWidth - 0.12f) * 2f, 0.024f, CabBackZ - TailZ - 0.16f), Surface.Trim, CarColors.Trim, 0.008f);
        var cabOutline = CabOutline();
        var cab = ProfileExtruder.Extrude(b, cabOutline, CabShape);
        CarGlass.SideWindows(b, cabOutline, CabShape, cab, 0.09f, HoodLine + 0.1f, []);
        CarGlass.Slope(b, new Vector2(CowlZ + 0.04f, HoodLine), new Vector2(0.22f, RoofY), CabShape, cab, 0.12f, 0.1f, Vector3.Normalize(new Vector3(0, 0.9f, 1f)));
        // The rear window sits a hair behind the cab's back wall. At its lower edge, y 1.46, the
        // wall is at about z -0.613 and the glass line at -0.62; at the top they are at -0.529 and
        // -0.54. The outward direction is simply backwards.
        CarGlass.Slope(b, new Vector2(CabBackZ, HoodLine + 0.12f), new Vector2(CabBackZ + 0.08f, RoofY - 0.04f), CabShape, cab, 0.08f, 0.22f, -Vector3.UnitZ);
        // Takes the same angles and step count as the arches in BodyOutline, so a change to one
        // has to be made in the other.
        foreach (var axle in (ReadOnlySpan<Vector2>)[FrontAxle, RearAxle])
            CarDetails.ArchLiner(b, axle, ArchRadius - 0.01f, HalfWidth - 0.04f, 180f - ArchFoot, ArchFoot, 10);
        CarDetails.Sill(b, -AxleZ + ArchRadius, AxleZ - ArchRadius, Bottom + 0.06f, HalfWidth - 0.1f, 0.12f);
        for (var side = -1; side <= 1; side += 2)
        {
            CarDetails.Lamp(b, new Vector3(side * 0.74f, 1.0f, NoseZ + 0.01f), new Vector2(0.24f, 0.24f), CarColors.HeadLamp, front: true, round: true);
            CarDetails.Lamp(b, new Vector3(side * 0.9f, 0.8f, NoseZ - 0.01f), new Vector2(0.1f, 0.07f), CarColors.Indicator, front: true);
            CarDetails.Lamp(b, new Vector3(side * 0.88f, 1.05f, TailZ - 0.03f), new Vector2(0.14f, 0.3f), CarColors.TailLamp, front: false);
            CarDetails.Mirror(b, new Vector3(side * 0.96f, HoodLine + 0.1f, CowlZ - 0.14f), side);
            // Step plate under the cab door.
            using (b.Push(new Vector3(side * (HalfWidth - 0.02f), Bottom + 0.02f, 0)))
                Primitives.Box(b, new Vector3(0.16f, 0.05f, 1.3f), Surface.Chrome, CarColors.Chrome, 0.015f);
        }
        CarDetails.Grille(b, new Vector3(0, 0.98f, NoseZ + 0.03f), new Vector2(1.0f, 0.34f), 4);
        // Surround for the grille: 1.12 by 0.44 against 1.0 by 0.34 leaves a border of 0.06 at the
        // sides and 0.05 above and below.
        using (b.Push(new Vector3(0, 0.98f, NoseZ + 0.02f)))
            Primitives.RoundedBox(b, new Vector3(1.12f, 0.44f, 0.04f), 0.04f, 2, Surface.Chrome, CarColors.Chrome);
        using (b.Push(new Vector3(0, 1.1f, TailZ - 0.02f)))
            Primitives.Box(b, new Vector3(0.3f, 0.06f, 0.03f), Surface.Trim, CarColors.Trim, 0.01f);
        using (b.Push(new Vector3(0, 0.55f, TailZ - 0.08f)))
            Primitives.RoundedBox(b, new Vector3(1.9f, 0.18f, 0.2f), 0.05f, 2, Surface.Chrome, CarColors.Chrome);
        CarDetails.Exhaust(b, new Vector3(0.62f, 0.46f, TailZ + 0.1f), 0.06f);
        // Needs Design to be assigned already, so this method must not run while the static
        // initialiser is still creating it.
        CarDetails.TowHook(b, Design.RopeAnchor);
        return b.Build("PickupBody");
    }

    private static MeshData SteelBumper()
    {
        var b = new MeshBuilder();
        // Centred 0.06 ahead of the nose with a depth of 0.24, so the back 0.06 is buried in the
        // body and the bumper looks attached.
        using (b.Push(new Vector3(0, 0.58f, NoseZ + 0.06f)))
            Primitives.RoundedBox(b, new Vector3(2.02f, 0.26f, 0.24f), 0.06f, 2, Surface.Chrome, CarColors.Chrome);
        return b.Build("SteelBumper");
    }

    private static MeshData BullBar()
    {
        var b = new MeshBuilder();
        using (b.Push(new Vector3(0, 0.56f, NoseZ + 0.05f)))
            Primitives.RoundedBox(b, new Vector3(1.96f, 0.22f, 0.22f), 0.06f, 2, Surface.Trim, CarColors.Trim);
        // Plane of the guard, at 2.6. The uprights lean back 0.08 from here as they rise, and the
        // cross bars follow that lean.
        var z = NoseZ + 0.3f;
        const float r = 0.05f;
        for (var side = -1; side <= 1; side += 2)
        {
            // Starts at z 2.40, inside the beam whose front face is at 2.46, so no open rod end
            // shows.
            Primitives.Rod(b, new Vector3(side * 0.5f, 0.5f, NoseZ + 0.1f), new Vector3(side * 0.5f, 0.5f, z), r, 8, Surface.Trim, CarColors.Trim);
            Primitives.Rod(b, new Vector3(side * 0.5f, 0.5f, z), new Vector3(side * 0.42f, 1.18f, z - 0.08f), r, 8, Surface.Trim, CarColors.Trim);
            CarDetails.Lamp(b, new Vector3(side * 0.3f, 1.22f, z - 0.02f), new Vector2(0.16f, 0.16f), CarColors.HeadLamp, front: true, round: true);
        }
        Primitives.Rod(b, new Vector3(-0.56f, 0.5f, z), new Vector3(0.56f, 0.5f, z), r, 8, Surface.Trim, CarColors.Trim);
        Primitives.Rod(b, new Vector3(-0.42f, 1.18f, z - 0.08f), new Vector3(0.42f, 1.18f, z - 0.08f), r, 8, Surface.Trim, CarColors.Trim);
        // Sits halfway up the uprights, (0.5 + 1.18) / 2 = 0.84. There they are 0.46 from the
        // centre and 0.04 back, which gives the bar its ends and depth. Moving an upright means
        // working these out again.
        Primitives.Rod(b, new Vector3(-0.46f, 0.84f, z - 0.04f), new Vector3(0.46f, 0.84f, z - 0.04f), r * 0.8f, 8, Surface.Trim, CarColors.Trim);
        return b.Build("BullBar");
    }

    private static MeshData WinchBumper()
    {
        var b = new MeshBuilder();
        var o = new Outline();
        o.Add(NoseZ - 0.05f, 0.42f).Add(NoseZ + 0.34f, 0.46f, 0.04f).Add(NoseZ + 0.3f, 0.76f, 0.05f).Add(NoseZ - 0.05f, 0.78f);
        ProfileExtruder.Extrude(b, o, new ExtrudeSettings { HalfWidth = 1.02f, SideBevel = 0.05f, EndTaper = 0.1f, Surface = Surface.Trim, Color = CarColors.Trim });
        // Lays the cylinder across the truck, then moves it into place; reversing the product
        // would swing the position about the origin. The drum's front reaches z 2.66, about 0.05
        // beyond the bumper face at that height, so it can be seen.
        var drum = Matrix4x4.CreateRotationZ(MathF.PI / 2f) * Matrix4x4.CreateTranslation(0, 0.68f, NoseZ + 0.26f);
        using (b.Push(drum))
        {
            Primitives.Cylinder(b, 0.1f, 0.46f, 12, Surface.Chrome, CarColors.Chrome, 0.02f);
            // Thinner but 0.04 longer than the drum, so it shows only as a 0.02 stub at each end.
            Primitives.Cylinder(b, 0.08f, 0.5f, 12, Surface.Matte, CarColors.EngineAccent, 0.01f);
        }
        using (b.Push(new Vector3(0, 0.6f, NoseZ + 0.38f)))
            Primitives.Torus(b, 0.05f, 0.018f, 10, 6, Surface.Chrome, CarColors.Chrome);
        return b.Build("WinchBumper");
    }

    private static MeshData LightBar()
    {
        var b = new MeshBuilder();
        using (b.Push(new Vector3(0, RoofY + 0.1f, 0.0f)))
            Primitives.RoundedBox(b, new Vector3(1.5f, 0.12f, 0.16f), 0.04f, 2, Surface.Trim, CarColors.Trim);
        // Spaces the lamps evenly about the centre line, at -0.54, -0.18, 0.18 and 0.54. A
        // different count needs a new start value to stay centred.
        for (var i = 0; i < 4; i++)
            CarDetails.Lamp(b, new Vector3(-0.54f + i * 0.36f, RoofY + 0.12f, 0.1f), new Vector2(0.16f, 0.16f), CarColors.HeadLamp, front: true, round: true);
        // Each post starts 0.02 inside the roof and ends at RoofY + 0.08, within the housing whose
        // underside is at RoofY + 0.04, so both ends are hidden.
        for (var side = -1; side <= 1; side += 2)
            Primitives.Rod(b, new Vector3(side * 0.6f, RoofY - 0.02f, -0.05f), new Vector3(side * 0.6f, RoofY + 0.08f, 0f), 0.03f, 6, Surface.Trim, CarColors.Trim);
        return b.Build("LightBar");
    }

    private static MeshData RollBar()
    {
        var b = new MeshBuilder();
        // Stands 0.25 behind the cab's back wall, over the bed.
        var z = CabBackZ - 0.25f;
        const float r = 0.06f;
        for (var side = -1; side <= 1; side += 2)
            Primitives.Rod(b, new Vector3(side * 0.86f, BedRail, z), new Vector3(side * 0.74f, RoofY + 0.06f, z), r, 10, Surface.Chrome, CarColors.Chrome);
        Primitives.Rod(b, new Vector3(-0.78f, RoofY + 0.06f, z), new Vector3(0.78f, RoofY + 0.06f, z), r, 10, Surface.Chrome, CarColors.Chrome);
        // A slanted brace, rising from 1.56 on one side to 1.86 on the other. At those heights the
        // uprights are about 0.82 and 0.77 from the centre, so ends at 0.8 fall inside their 0.06
        // radius.
        Primitives.Rod(b, new Vector3(-0.8f, BedRail + 0.2f, z), new Vector3(0.8f, RoofY - 0.1f, z), r * 0.8f, 10, Surface.Chrome, CarColors.Chrome);
        for (var side = -1; side <= 1; side += 2)
            CarDetails.Lamp(b, new Vector3(side * 0.4f, RoofY + 0.18f, z + 0.06f), new Vector2(0.18f, 0.18f), CarColors.HeadLamp, front: true, round: true);
        return b.Build("RollBar");
    }

    private static MeshData RackAndSpare()
    {
        var b = new MeshBuilder();
        for (var side = -1; side <= 1; side += 2)
            Primitives.Rod(b, new Vector3(side * 0.8f, RoofY + 0.08f, 0.12f), new Vector3(side * 0.8f, RoofY + 0.08f, CabBackZ + 0.12f), 0.03f, 6, Surface.Trim, CarColors.Trim);
        for (var i = 0; i < 4; i++)
        {
            // Steps backwards by 0.22 per bar, starting just behind the front ends of the side
            // rails.
            var z = 0.1f - i * 0.22f;
            Primitives.Rod(b, new Vector3(-0.82f, RoofY + 0.09f, z), new Vector3(0.82f, RoofY + 0.09f, z), 0.025f, 6, Surface.Trim, CarColors.Trim);
        }
        // A spare wheel stands in the bed behind the cab.
        var spare = WheelBuilder.Build(new TireShape(0.4f, 0.3f, 0.22f) { OffRoad = true, TreadBlocks = 12, Segments = 18 }, RimStyle.Steelie);
        // The quarter turn about y makes the wheel face along the truck instead of sideways. Its
        // centre is 0.42 above the bed for a radius of 0.4, so the tyre's lowest point, 1.02,
        // meets the liner's top at 1.024. Change the radius and this height together.
        var place = Matrix4x4.CreateRotationY(MathF.PI / 2f) * Matrix4x4.CreateTranslation(0, BedFloor + 0.42f, CabBackZ - 0.3f);
        // The pushed transform applies to the appended wheel and is dropped when the using ends,
        // before Build runs.
        using (b.Push(place)) b.Append(spare);
        return b.Build("RackAndSpare");
    }
}
