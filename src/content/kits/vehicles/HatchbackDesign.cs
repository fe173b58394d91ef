/*
 * Defines a hatchback's body, hood and exchangeable parts as meshes built on demand from shared
 * measurements. Design is the entry point and holds the builder delegates beside the wheel, hood,
 * engine and rope positions. BuildBody extrudes three shapes into one builder, first the lower
 * body, then the fenders and the cabin, and lays glass and details over them. The glass needs the
 * extent that the cabin's extrusion returns, so that order is fixed. BuildBody also reads
 * Design.RopeAnchor and must not run before Design is assigned.
 */
using System.Numerics;
using Ropeburn.Content.Kits.Meshes;

namespace Ropeburn.Content.Kits.Vehicles;

/// <summary>
/// The player's first car: a short, tall toy hatchback on oversized wheels. Its side profile, cabin and
/// details are drawn here in metres; slots are front bumper, hood piece and roof spoiler.
/// </summary>
public static class HatchbackDesign
{
    // Wheels and arches.
    private const float WheelRadius = 0.42f;
    private const float TireWidth = 0.36f;
    private const float RimRadius = 0.26f;
    private const float AxleZ = 1.22f;
    private const float TrackHalf = 0.8f;
    /// <summary>
    /// Leaves 0.08 around the tyre. The arch's crown is at 0.42 + 0.5 = 0.92, only 0.03 under
    /// BayFloor, so a larger wheel or arch needs a higher floor, or the two lines cross in the body
    /// outline.
    /// </summary>
    private const float ArchRadius = 0.5f;
    // Body.
    private const float HalfWidth = 0.92f;
    private const float Bottom = 0.3f;
    private const float HoodLine = 1.22f;
    private const float BayFloor = 0.95f;
    private const float CowlZ = 0.62f;
    private const float NoseZ = 1.96f;
    private const float FenderInner = 0.64f;
    // Cabin.
    private const float CabinHalfWidth = 0.84f;
    private const float RoofY = 1.62f;

    private static readonly Vector2 FrontAxle = new(AxleZ, WheelRadius);
    private static readonly Vector2 RearAxle = new(-AxleZ, WheelRadius);

    // The arch opening meets the sill where the circle crosses the body's bottom line.
    private static readonly float ArchFoot = MathF.Asin((Bottom - WheelRadius) / ArchRadius) * 180f / MathF.PI;

    /// <summary>
    /// The fenders are extruded from these settings too, with a much smaller outline, so the taper
    /// ranges are written out from the whole body's bottom, top, tail and nose.
    /// </summary>
    private static readonly ExtrudeSettings BodyShape = new()
    {
        HalfWidth = HalfWidth,
        TopTaper = 0.08f,
        EndTaper = 0.16f,
        SideBevel = 0.07f,
        TaperHeightRange = new Vector2(Bottom, HoodLine + 0.06f),
        TaperLengthRange = new Vector2(-1.98f, NoseZ),
    };

    /// <summary>
    /// BuildBody passes this same object to the cabin's extrusion and to its glass. Separate
    /// settings would let the windows drift off the tapered sides.
    /// </summary>
    private static readonly ExtrudeSettings CabinShape = new()
    {
        HalfWidth = CabinHalfWidth,
        TopTaper = 0.24f,
        EndTaper = 0.08f,
        SideBevel = 0.06f,
    };

    /// <summary>
    /// EngineBay is width then length, 1.28 by 1.04. Centred on the mount at z 1.21 it covers z
    /// 0.69 to 1.73, inside the flat bay floor, which runs from 0.66 to 1.78.
    /// </summary>
    public static readonly VehicleDesign Design = new()
    {
        Name = "Hatchback",
        Body = BuildBody,
        Hood = BuildHood,
        HoodHinge = new Vector3(0, HoodLine + 0.02f, CowlZ + 0.02f),
        EngineMount = new Vector3(0, BayFloor, (CowlZ + NoseZ) / 2f - 0.08f),
        EngineBay = new Vector2(FenderInner * 2f, NoseZ - CowlZ - 0.3f),
        WheelCenters =
        [
            new(-TrackHalf, WheelRadius, AxleZ), new(TrackHalf, WheelRadius, AxleZ),
            new(-TrackHalf, WheelRadius, -AxleZ), new(TrackHalf, WheelRadius, -AxleZ),
        ],
        Tire = new TireShape(WheelRadius, TireWidth, RimRadius),
        Rims = [RimStyle.FiveSpoke, RimStyle.TwinSpoke, RimStyle.Steelie, RimStyle.Turbine],
        Slots =
        [
            new BodySlot("Bumper", SlotMount.Body,
            [
                new BodyPart("City Bumper", CityBumper),
                new BodyPart("Rally Bumper", RallyBumper),
                new BodyPart("Nudge Bar", NudgeBar),
            ]),
            new BodySlot("Hood", SlotMount.Hood,
            [
                new BodyPart("Power Bulge", () => HoodPieces.Bulge(HoodLength, HoodHalfWidth)),
                new BodyPart("Scoop", () => HoodPieces.Scoop(HoodLength, HoodHalfWidth)),
                new BodyPart("Vents", () => HoodPieces.Vents(HoodLength, HoodHalfWidth)),
            ]),
            new BodySlot("Spoiler", SlotMount.Body,
            [
                new BodyPart("Roof Lip", RoofLip),
                new BodyPart("Track Wing", TrackWing),
                new BodyPart("Roof Box", RoofBox),
            ]),
        ],
        RopeAnchor = new Vector3(0, 0.42f, -2.08f),
        DefaultPaint = 0,
        DefaultRimPaint = 0,
    };

    /// <summary>
    /// Gives 1.96 − 0.62 − 0.04 = 1.30, which from the hinge at z 0.64 ends at 1.94, just behind
    /// the nose. The panel and the parts on it share this size.
    /// </summary>
    private const float HoodLength = NoseZ - CowlZ - 0.04f;
    /// <summary>
    /// The extra 0.1 on each side lets the hood rest over the fenders' inner edges, so no gap opens
    /// along the bay.
    /// </summary>
    private const float HoodHalfWidth = FenderInner + 0.1f;

    private static List<Vector2> BodyOutline()
    {
        var o = new Outline();
        o.Add(-1.82f, Bottom, 0.06f);
        // ArchFoot is about −13.9°, from (0.3 − 0.42) / 0.5 = −0.24. The arc therefore falls from
        // 193.9° over the wheel to −13.9°, entering at the rear foot and leaving at the front one,
        // in step with the tail-to-nose underside.
        o.Arc(RearAxle, ArchRadius, 180f - ArchFoot, ArchFoot, 10);
        o.Arc(FrontAxle, ArchRadius, 180f - ArchFoot, ArchFoot, 10);
        o.Add(1.84f, Bottom + 0.02f, 0.06f);
        o.Add(NoseZ + 0.02f, 0.6f, 0.16f);
        o.Add(NoseZ, HoodLine - 0.04f, 0.06f);
        // The next points cut the engine bay out of the profile, down to BayFloor and up again at
        // the cowl. The cut crosses the full width of the body, so BuildBody adds the fenders to
        // close its sides.
        o.Add(NoseZ - 0.16f, HoodLine - 0.04f);
        o.Add(NoseZ - 0.18f, BayFloor);
        o.Add(CowlZ + 0.04f, BayFloor);
        o.Add(CowlZ, HoodLine + 0.04f);
        o.Add(-1.72f, HoodLine + 0.08f, 0.05f);
        o.Add(-1.9f, HoodLine + 0.02f, 0.12f);
        o.Add(-1.98f, 0.55f, 0.14f);
        return o.Resolve();
    }

    private static List<Vector2> CabinOutline()
    {
        var o = new Outline { BevelSegments = 3 };
        // The cabin's base at HoodLine lies lower than the body's top line, which runs from 1.26
        // at the cowl to 1.30 near the tail, so the joint between the two is buried.
        o.Add(CowlZ + 0.04f, HoodLine);
        o.Add(-0.1f, RoofY, 0.14f);
        o.Add(-1.36f, RoofY + 0.02f, 0.16f);
        o.Add(-1.8f, HoodLine + 0.12f, 0.06f);
        o.Add(-1.8f, HoodLine);
        return o.Resolve();
    }

    private static MeshData BuildBody()
    {
        var b = new MeshBuilder();
        ProfileExtruder.Extrude(b, BodyOutline(), BodyShape);
        // The side walls of the engine bay. They start 0.02 below the bay floor and behind the
        // cowl line so that no seam shows, and their top slopes from 1.25 at the cowl to 1.18 at
        // the nose, under the hood.
        var fenders = new Outline();
        fenders.Add(CowlZ - 0.02f, BayFloor - 0.02f).Add(NoseZ - 0.1f, BayFloor - 0.02f).Add(NoseZ, HoodLine - 0.04f, 0.05f).Add(CowlZ - 0.02f, HoodLine + 0.03f);
        ProfileExtruder.Extrude(b, fenders, BodyShape.Pair(FenderInner, 0.05f));
        var cabinOutline = CabinOutline();
        var cabin = ProfileExtruder.Extrude(b, cabinOutline, CabinShape);
        // Insetting the outline by 0.08 lifts the windows' lower edge from 1.22 to 1.30, and the
        // minimum height then raises it to 1.32, clear of the body's top line. One pillar at z
        // −0.62 splits front and rear windows.
        CarGlass.SideWindows(b, cabinOutline, CabinShape, cabin, 0.08f, HoodLine + 0.1f, [-0.62f]);
        // The end points of both slopes repeat corners of CabinOutline, before rounding. If a
        // corner moves there, move it here too, or the glass leaves the surface. The end margins
        // keep the panes off the rounded corners.
        CarGlass.Slope(b, new Vector2(CowlZ + 0.04f, HoodLine), new Vector2(-0.1f, RoofY), CabinShape, cabin, 0.12f, 0.1f, Vector3.Normalize(new Vector3(0, 0.8f, 1.1f)));
        CarGlass.Slope(b, new Vector2(-1.8f, HoodLine + 0.12f), new Vector2(-1.36f, RoofY + 0.02f), CabinShape, cabin, 0.1f, 0.12f, Vector3.Normalize(new Vector3(0, 0.6f, -1f)));
        foreach (var axle in (ReadOnlySpan<Vector2>)[FrontAxle, RearAxle])
            CarDetails.ArchLiner(b, axle, ArchRadius - 0.01f, HalfWidth - 0.04f, 180f - ArchFoot, ArchFoot, 10);
        // Runs from z −0.72 to 0.72, the gap between the arches at axle height. The arch feet at
        // the bottom line are at ±0.735, so the strip stops just before the openings.
        CarDetails.Sill(b, -AxleZ + ArchRadius, AxleZ - ArchRadius, Bottom + 0.05f, HalfWidth - 0.1f, 0.1f);
        for (var side = -1; side <= 1; side += 2)
        {
            CarDetails.Lamp(b, new Vector3(side * 0.56f, 0.82f, NoseZ + 0.02f), new Vector2(0.26f, 0.16f), CarColors.HeadLamp, front: true, round: false);
            CarDetails.Lamp(b, new Vector3(side * 0.8f, 0.7f, NoseZ - 0.06f), new Vector2(0.08f, 0.06f), CarColors.Indicator, front: true);
            CarDetails.Lamp(b, new Vector3(side * 0.66f, 0.9f, -1.93f), new Vector2(0.2f, 0.22f), CarColors.TailLamp, front: false);
            CarDetails.Mirror(b, new Vector3(side * 0.82f, HoodLine + 0.07f, CowlZ - 0.1f), side);
            // Door handle, a dark nick in the paint where the door would open.
            using (b.Push(new Vector3(side * (HalfWidth - 0.06f), HoodLine - 0.04f, -0.45f)))
                Primitives.Box(b, new Vector3(0.04f, 0.04f, 0.16f), Surface.Trim, CarColors.Trim, 0.01f);
        }
        CarDetails.Grille(b, new Vector3(0, 0.78f, NoseZ + 0.02f), new Vector2(0.66f, 0.2f));
        using (b.Push(new Vector3(0, 0.4f, -1.96f)))
            Primitives.RoundedBox(b, new Vector3(1.7f, 0.2f, 0.2f), 0.08f, 2, Surface.Trim, CarColors.Trim);
        CarDetails.Exhaust(b, new Vector3(0.5f, 0.32f, -2.08f), 0.05f);
        CarDetails.TowHook(b, Design.RopeAnchor);
        // A pale plate 0.02 thick whose back face is at z −1.98, the tail's furthest point, so it
        // stands clear of the sloping rear panel.
        using (b.Push(new Vector3(0, 0.62f, -1.99f)))
            Primitives.Box(b, new Vector3(0.44f, 0.12f, 0.02f), Surface.Matte, new Vector4(0.96f, 0.94f, 0.86f, 1f), 0.005f);
        return b.Build("HatchbackBody");
    }

    private static MeshData BuildHood() => HoodPieces.Panel(HoodLength, HoodHalfWidth, 0.08f);

    private static MeshData CityBumper()
    {
        var b = new MeshBuilder();
        using (b.Push(new Vector3(0, 0.44f, NoseZ + 0.02f)))
        {
            Primitives.RoundedBox(b, new Vector3(1.76f, 0.22f, 0.22f), 0.09f, 2, Surface.Trim, CarColors.Trim);
            // Centred on the bumper's front face, at half its 0.22 depth, so half of the strip's
            // thickness shows.
            using (b.Push(new Vector3(0, 0.02f, 0.11f)))
                Primitives.Box(b, new Vector3(1.3f, 0.04f, 0.02f), Surface.Chrome, CarColors.Chrome, 0.008f);
        }
        return b.Build("CityBumper");
    }

    private static MeshData RallyBumper()
    {
        var b = new MeshBuilder();
        using (b.Push(new Vector3(0, 0.44f, NoseZ + 0.04f)))
        {
            // Uses the paint surface, so it follows the chosen paint, with PaintShade setting it a
            // little darker than the body.
            Primitives.RoundedBox(b, new Vector3(1.8f, 0.26f, 0.26f), 0.06f, 2, Surface.Paint, CarColors.PaintShade);
            using (b.Push(new Vector3(0, -0.12f, 0.08f)))
                Primitives.Box(b, new Vector3(1.6f, 0.05f, 0.2f), Surface.Trim, CarColors.Trim, 0.015f);
        }
        for (var side = -1; side <= 1; side += 2)
            CarDetails.Lamp(b, new Vector3(side * 0.5f, 0.46f, NoseZ + 0.18f), new Vector2(0.18f, 0.18f), CarColors.HeadLamp, front: true, round: true);
        return b.Build("RallyBumper");
    }

    private static MeshData NudgeBar()
    {
        var b = new MeshBuilder();
        using (b.Push(new Vector3(0, 0.42f, NoseZ + 0.02f)))
            Primitives.RoundedBox(b, new Vector3(1.7f, 0.18f, 0.18f), 0.07f, 2, Surface.Trim, CarColors.Trim);
        var z = NoseZ + 0.22f;
        const float r = 0.035f;
        for (var side = -1; side <= 1; side += 2)
        {
            Primitives.Rod(b, new Vector3(side * 0.42f, 0.36f, NoseZ + 0.05f), new Vector3(side * 0.42f, 0.36f, z), r, 8, Surface.Chrome, CarColors.Chrome);
            // The posts lean in from x 0.42 to 0.36 and back by 0.06. The crossbars below follow
            // that line: at y 0.6 a post is 48% of the way up, near x 0.39 and z − 0.029, which
            // the middle bar's ends match.
            Primitives.Rod(b, new Vector3(side * 0.42f, 0.36f, z), new Vector3(side * 0.36f, 0.86f, z - 0.06f), r, 8, Surface.Chrome, CarColors.Chrome);
        }
        Primitives.Rod(b, new Vector3(-0.48f, 0.36f, z), new Vector3(0.48f, 0.36f, z), r, 8, Surface.Chrome, CarColors.Chrome);
        Primitives.Rod(b, new Vector3(-0.36f, 0.86f, z - 0.06f), new Vector3(0.36f, 0.86f, z - 0.06f), r, 8, Surface.Chrome, CarColors.Chrome);
        Primitives.Rod(b, new Vector3(-0.4f, 0.6f, z - 0.03f), new Vector3(0.4f, 0.6f, z - 0.03f), r * 0.8f, 8, Surface.Chrome, CarColors.Chrome);
        return b.Build("NudgeBar");
    }

    private static MeshData RoofLip()
    {
        var b = new MeshBuilder();
        var lip = new Outline();
        // The front edge starts at about roof height, so the lip grows out of the roof, and the
        // rear edge reaches past the point where the hatch begins to fall away.
        lip.Add(-1.2f, RoofY + 0.01f).Add(-1.5f, RoofY - 0.04f, 0.02f).Add(-1.56f, RoofY + 0.02f, 0.02f).Add(-1.2f, RoofY + 0.06f, 0.03f);
        ProfileExtruder.Extrude(b, lip, new ExtrudeSettings { HalfWidth = CabinHalfWidth * 0.8f, SideBevel = 0.02f, EndTaper = 0.05f });
        return b.Build("RoofLip");
    }

    private static MeshData TrackWing()
    {
        var b = new MeshBuilder();
        var wing = new Outline();
        wing.Add(-1.28f, RoofY + 0.16f).Add(-1.74f, RoofY + 0.14f, 0.02f).Add(-1.78f, RoofY + 0.22f, 0.02f).Add(-1.34f, RoofY + 0.22f, 0.05f);
        ProfileExtruder.Extrude(b, wing, new ExtrudeSettings { HalfWidth = 0.82f, SideBevel = 0.015f, Surface = Surface.Paint });
        for (var side = -1; side <= 1; side += 2)
        {
            // Struts stand on the roof's back edge and lean back with the hatch.
            Primitives.Rod(b, new Vector3(side * 0.45f, RoofY - 0.02f, -1.3f), new Vector3(side * 0.45f, RoofY + 0.16f, -1.46f), 0.03f, 6, Surface.Trim, CarColors.Trim);
            // Each end plate spans x 0.815 to 0.845, overlapping the wing's tip at 0.82, so wing
            // and plate join without a gap.
            using (b.Push(new Vector3(side * 0.83f, RoofY + 0.17f, -1.52f)))
                Primitives.RoundedBox(b, new Vector3(0.03f, 0.16f, 0.46f), 0.012f, 1, Surface.Trim, CarColors.Trim);
        }
        return b.Build("TrackWing");
    }

    private static MeshData RoofBox()
    {
        var b = new MeshBuilder();
        for (var side = -1; side <= 1; side += 2)
            Primitives.Rod(b, new Vector3(side * 0.62f, RoofY + 0.06f, 0.0f), new Vector3(side * 0.62f, RoofY + 0.06f, -1.3f), 0.025f, 8, Surface.Trim, CarColors.Trim);
        // The bars are centred 0.02 above the rails and overhang them by 0.04 a side. Their tops
        // reach y 1.725, just over the box's underside at 1.72, so the box sits on them with no
        // gap.
        foreach (var z in (ReadOnlySpan<float>)[-0.2f, -1.1f])
            Primitives.Rod(b, new Vector3(-0.66f, RoofY + 0.08f, z), new Vector3(0.66f, RoofY + 0.08f, z), 0.025f, 8, Surface.Trim, CarColors.Trim);
        var box = new Outline();
        box.Add(0.0f, RoofY + 0.1f, 0.04f).Add(-1.25f, RoofY + 0.1f, 0.06f).Add(-1.2f, RoofY + 0.34f, 0.12f).Add(-0.1f, RoofY + 0.3f, 0.14f);
        ProfileExtruder.Extrude(b, box, new ExtrudeSettings { HalfWidth = 0.5f, TopTaper = 0.1f, SideBevel = 0.06f, EndTaper = 0.2f, Color = CarColors.White, Surface = Surface.Matte });
        return b.Build("RoofBox");
    }
}
