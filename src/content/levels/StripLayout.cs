using System.Numerics;

namespace Ropeburn.Content.Levels;

/// <summary>
/// Where things stand on every level's strip, in metres. The strip runs along x: the player's car on the
/// left facing left, the rival's on the right facing right, their tow hooks a rope's length apart around
/// x = 0, and a finish zone behind each car, between it and the middle. Every place is dressed around it.
/// </summary>
public static class StripLayout
{
    /// <summary>The rope between the tow hooks, as laid at the start.</summary>
    public const float RopeLength = 7f;

    public const float RopeSlack = 0.15f;

    /// <summary>How far a car's tail must be dragged before it enters the zone behind it.</summary>
    public const float DragDistance = 3.6f;

    public const float ZoneWidth = 1.1f;
    public const float ZoneDepth = 4f;
    public const float ZoneHeight = 2.5f;

    public const float GroundLength = 400f;
    public const float GroundWidth = 200f;

    /// <summary>Turns a car's forward (+z) to face left (−x) or right (+x).</summary>
    public const float FaceLeftYaw = -90f;
    public const float FaceRightYaw = 90f;

    /// <summary>The centre of the zone that the player's tail is dragged into.</summary>
    public static float PlayerZoneX => (-RopeLength / 2f) + DragDistance + (ZoneWidth / 2f);

    public static float RivalZoneX => -PlayerZoneX;

    /// <summary>Where a car's spawn stands so that its tow hook lies at the rope's end.</summary>
    public static Vector3 SpawnFor(bool player, float hookBehindPivot)
    {
        var hookX = RopeLength / 2f;
        return player ? new Vector3(-hookX - hookBehindPivot, 0.05f, 0f) : new Vector3(hookX + hookBehindPivot, 0.05f, 0f);
    }
}
