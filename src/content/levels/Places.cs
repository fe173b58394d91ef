/*
 * Holds the places as plain data: nothing here draws or builds anything. PlaceScenery.Build reads
 * a place's light to set the sky, the fog and the lamps, then calls the place's mesh functions, so
 * geometry is made when a level is built and not when these fields are filled. The static fields
 * are filled in the order they are written, with colours taken from hex strings or from the set
 * class that also supplies the place's meshes. Readers share the same records, so a variant should
 * be a copy made with a "with" expression.
 */
using System.Numerics;
using Ropeburn.Content.Kits.Scenery;
using Ropeburn.Platform;

namespace Ropeburn.Content.Levels;

/// <summary>
/// The six places of the campaign, each with its own colours and light, so that one glance tells them
/// apart: a farm fair at noon, a beach pier in bright sun, a desert canyon at sunset, a container port under
/// a steel sky, a snowy mountain pass, and a stadium at night under floodlights.
/// </summary>
public static class Places
{
    /// <summary>
    /// Must stay above the places: static fields are filled from top to bottom, and a place built
    /// before this one would copy a zero vector into its ZoneGap.
    /// </summary>
    private static readonly Vector4 White = Kits.Scenery.Sculpt.Hex("#F7F3EA");

    /// <summary>
    /// The last four arguments share one type, so the compiler accepts them in any order; keep them
    /// as near, middle, far, landmarks. Without a PlainMiddle, Build makes the middle ground once
    /// for all quality levels.
    /// </summary>
    public static readonly Place FarmFair = new(
        "Farm Fair",
        Ground: Hex("#5DBB4A"),
        Strip: Hex("#C9A36B"),
        ZoneStripe: Hex("#E23B3B"),
        ZoneGap: White,
        Accent: Hex("#E23B3B"),
        new PlaceLight(
            SkyTop: new Color(0.30f, 0.58f, 0.93f),
            SkyHorizon: new Color(0.86f, 0.91f, 0.95f),
            SkyBottom: new Color(0.55f, 0.60f, 0.62f),
            Ambient: new Color(0.46f, 0.52f, 0.62f),
            Sun: new Color(1f, 0.95f, 0.84f),
            SunIntensity: 1.1f,
            SunAngles: new Vector2(42f, -35f),
            Rim: new Color(0.75f, 0.85f, 1f),
            FogStart: 60f,
            FogEnd: 320f),
        FarmFairProps.Near,
        FarmFairProps.Middle,
        FarmFairProps.Far,
        FarmFairProps.Landmarks);

    /// <summary>
    /// The stripes and the flags differ in colour here: DressZone paints the even stripes in
    /// ZoneStripe and the odd ones in ZoneGap, and gives Accent to the flags alone.
    /// </summary>
    public static readonly Place BeachPier = new(
        "Beach Pier",
        Ground: BeachPierSet.Sand,
        Strip: BeachPierSet.Boards,
        ZoneStripe: Hex("#17B8A6"),
        ZoneGap: White,
        Accent: Hex("#FF4D4D"),
        new PlaceLight(
            SkyTop: new Color(0.12f, 0.60f, 0.92f),
            SkyHorizon: new Color(0.80f, 0.96f, 0.97f),
            SkyBottom: new Color(0.55f, 0.80f, 0.82f),
            Ambient: new Color(0.52f, 0.60f, 0.64f),
            Sun: new Color(1f, 0.96f, 0.86f),
            SunIntensity: 1.15f,
            SunAngles: new Vector2(52f, -20f),
            Rim: new Color(0.7f, 1f, 0.95f),
            FogStart: 80f,
            FogEnd: 360f),
        BeachPierSet.Near,
        BeachPierSet.Middle,
        BeachPierSet.Far,
        BeachPierSet.Landmarks);

    /// <summary>
    /// The lowest and strongest sun of the six. Build derives the rim light's yaw from the sun's,
    /// here 180 - 50 = 130 degrees, so turning the sun turns the rim with it.
    /// </summary>
    public static readonly Place DesertCanyon = new(
        "Desert Canyon",
        Ground: CanyonSet.Sand,
        Strip: CanyonSet.Dirt,
        ZoneStripe: Hex("#8A4FE0"),
        ZoneGap: White,
        Accent: Hex("#8A4FE0"),
        new PlaceLight(
            SkyTop: new Color(0.40f, 0.30f, 0.64f),
            SkyHorizon: new Color(1f, 0.72f, 0.48f),
            SkyBottom: new Color(0.70f, 0.45f, 0.40f),
            Ambient: new Color(0.50f, 0.40f, 0.54f),
            Sun: new Color(1f, 0.74f, 0.48f),
            SunIntensity: 1.25f,
            SunAngles: new Vector2(24f, -50f),
            Rim: new Color(1f, 0.55f, 0.8f),
            FogStart: 60f,
            FogEnd: 300f),
        CanyonSet.Near,
        CanyonSet.Middle,
        CanyonSet.Far,
        CanyonSet.Landmarks);

    /// <summary>
    /// The one place whose zone gaps are dark instead of White. It is also the one with a positive
    /// sun yaw, which puts its rim light at 180 + 28 = 208 degrees.
    /// </summary>
    public static readonly Place ContainerPort = new(
        "Container Port",
        Ground: ContainerPortSet.Concrete,
        Strip: ContainerPortSet.Asphalt,
        ZoneStripe: ContainerPortSet.Signal,
        ZoneGap: Hex("#1B2440"),
        Accent: ContainerPortSet.Signal,
        new PlaceLight(
            SkyTop: new Color(0.28f, 0.46f, 0.72f),
            SkyHorizon: new Color(0.80f, 0.86f, 0.92f),
            SkyBottom: new Color(0.45f, 0.52f, 0.60f),
            Ambient: new Color(0.46f, 0.52f, 0.62f),
            Sun: new Color(1f, 0.95f, 0.86f),
            SunIntensity: 1.05f,
            SunAngles: new Vector2(40f, 28f),
            Rim: new Color(1f, 0.85f, 0.4f),
            FogStart: 50f,
            FogEnd: 270f),
        ContainerPortSet.Near,
        ContainerPortSet.Middle,
        ContainerPortSet.Far,
        ContainerPortSet.Landmarks)
    {
        // Setting this makes Build choose between two middle grounds by the quality level's
        // FullDetail, building only the one shown. Both stand at the same origin, so they must
        // agree on where things are.
        PlainMiddle = ContainerPortSet.PlainMiddle,
    };

    /// <summary>
    /// The strip's edge lines have no colour of their own: Ground blends Strip 45% of the way to
    /// white, so a channel of 0.2 becomes 0.56. Changing Strip changes them too.
    /// </summary>
    public static readonly Place MountainPass = new(
        "Mountain Pass",
        Ground: MountainPassSet.Snow,
        Strip: MountainPassSet.Road,
        ZoneStripe: Hex("#3B9CFF"),
        ZoneGap: White,
        Accent: Hex("#FF4D4D"),
        new PlaceLight(
            SkyTop: new Color(0.18f, 0.42f, 0.85f),
            SkyHorizon: new Color(0.85f, 0.93f, 1f),
            SkyBottom: new Color(0.70f, 0.78f, 0.88f),
            Ambient: new Color(0.52f, 0.60f, 0.74f),
            Sun: new Color(1f, 0.97f, 0.92f),
            SunIntensity: 0.95f,
            SunAngles: new Vector2(36f, -25f),
            Rim: new Color(0.7f, 0.9f, 1f),
            FogStart: 50f,
            FogEnd: 280f),
        MountainPassSet.Near,
        MountainPassSet.Middle,
        MountainPassSet.Far,
        MountainPassSet.Landmarks);

    /// <summary>
    /// The sun is the weakest of the six, so the rim is raised to 0.7, twice the default. The lamps
    /// keep the default intensity of 1.6 and range of 30.
    /// </summary>
    public static readonly Place NightStadium = new(
        "Night Stadium",
        Ground: NightStadiumSet.Floor,
        Strip: NightStadiumSet.Track,
        ZoneStripe: NightStadiumSet.Magenta,
        ZoneGap: White,
        Accent: NightStadiumSet.Cyan,
        new PlaceLight(
            SkyTop: new Color(0.03f, 0.05f, 0.15f),
            SkyHorizon: new Color(0.30f, 0.14f, 0.42f),
            SkyBottom: new Color(0.06f, 0.06f, 0.14f),
            Ambient: new Color(0.30f, 0.30f, 0.48f),
            Sun: new Color(0.86f, 0.90f, 1f),
            SunIntensity: 0.9f,
            SunAngles: new Vector2(58f, -12f),
            Rim: new Color(1f, 0.25f, 0.72f),
            FogStart: 40f,
            FogEnd: 240f)
        {
            RimIntensity = 0.7f,
            Lamp = new Color(1f, 0.95f, 0.85f),
        },
        NightStadiumSet.Near,
        NightStadiumSet.Middle,
        NightStadiumSet.Far,
        NightStadiumSet.Landmarks)
    {
        // Build hangs one point light at each of these positions, relative to the level object.
        // The light's Lamp colour shows only through them: with the default empty list it would
        // have no effect.
        Lamps = NightStadiumSet.FloodlightHeads,
        PlainMiddle = NightStadiumSet.PlainMiddle,
    };

    private static Vector4 Hex(string hex) => Kits.Scenery.Sculpt.Hex(hex);
}
