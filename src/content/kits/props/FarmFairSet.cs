using System.Numerics;

namespace Ropeburn.Content.Kits.Props;

/// <summary>
/// The farm fair dressed around a duel strip that runs along x at z = 0, seen from −z: a middle ground of
/// fence, bunting, stands with their crowd, hay, a tent, the barn and the windpump, and a far layer of trees
/// and hills. Spectators and the windpump's wheel are pieces of their own, so that they can jump and turn.
/// </summary>
public static class FarmFairSet
{
    private const float FenceZ = 3.6f;
    private const float FenceHalfLength = 22f;
    private const float StandsZ = 5f;
    private const float StandsLength = 12f;
    private const int StandRows = 3;
    private const float BuntingHeight = 3.1f;
    private const float HillsZ = 70f;

    /// <summary>Names of the pieces the game animates.</summary>
    public const string SpectatorName = "Spectator";
    public const string WindmillWheelName = "WindmillWheel";

    public static List<SetPiece> MiddleGround(int seed = 1)
    {
        var pieces = new List<SetPiece>
        {
            new("Fence", Fence.Build(FenceHalfLength * 2f), At(-FenceHalfLength, 0, FenceZ)),
            new("Stands", Bleachers.Build(StandsLength, StandRows), At(-StandsLength / 2f, 0, StandsZ)),
            new("Barn", Barn.Build(), Matrix4x4.CreateRotationY(-0.25f) * Matrix4x4.CreateTranslation(17f, 0, 16f)),
            new("Tent", FairTent.Build(FarmColors.BarnRed, FarmColors.Trim), At(-13f, 0, 9f)),
            new("Tent", FairTent.Build(FarmColors.Hex("#3B9CFF"), FarmColors.Trim), At(-19f, 0, 12f)),
            new("Windpump", Windmill.Tower(), At(-27f, 0, 18f)),
            new(WindmillWheelName, Windmill.Wheel(), At(-27f, Windmill.HubHeight, 17.4f)),
        };
        // Bunting between poles along the fence, dipping between each pair.
        const float span = 8.8f;
        for (var x = -FenceHalfLength; x < FenceHalfLength - 0.1f; x += span)
        {
            pieces.Add(new("Bunting", Bunting.Build(new Vector3(x, BuntingHeight, FenceZ + 0.3f), new Vector3(x + span, BuntingHeight, FenceZ + 0.3f), 0.7f), Matrix4x4.Identity));
            pieces.Add(new("BuntingPole", FlagPole.Build(FarmColors.Festive[(int)(x + 100) % FarmColors.Festive.Length], FarmColors.Trim), At(x, 0, FenceZ + 0.3f)));
        }
        foreach (var (x, z, round) in (ReadOnlySpan<(float, float, bool)>)[(9f, 6f, true), (10.4f, 6.6f, true), (9.6f, 7.8f, false), (-9f, 6.2f, false), (-9.2f, 6.2f, true), (22f, 8f, true)])
            pieces.Add(new("HayBale", round ? HayBale.Round() : HayBale.Square(), At(x, 0, z)));
        var seats = Bleachers.Seats(StandsLength, StandRows);
        for (var i = 0; i < seats.Count; i++)
        {
            var s = seats[i] + new Vector3(-StandsLength / 2f, 0, StandsZ);
            pieces.Add(new(SpectatorName, Spectator.Build(seed * 1000 + i, (SpectatorPose)(i % 3)), Matrix4x4.CreateTranslation(s)));
        }
        // A few more lean on the fence near the finish zones, where the action ends.
        for (var i = 0; i < 8; i++)
        {
            var x = (i < 4 ? -14f : 8f) + i % 4 * 1.5f;
            pieces.Add(new(SpectatorName, Spectator.Build(seed * 2000 + i, SpectatorPose.Waving), At(x, 0, FenceZ + 0.8f)));
        }
        return pieces;
    }

    public static List<SetPiece> FarLayer(int seed = 1)
    {
        var pieces = new List<SetPiece>
        {
            new("Hills", Hills.Build(360f, 22f, seed, FarmColors.HillNear), At(0, 0, HillsZ)),
            new("HillsFar", Hills.Build(420f, 34f, seed + 1, FarmColors.HillFar), At(0, 0, HillsZ + 40f)),
        };
        var rng = new Sounds.Noise((uint)(seed * 977 + 1));
        for (var i = 0; i < 18; i++)
        {
            var x = -60f + i * 7f + rng.Range(-2f, 2f);
            var z = 24f + rng.Range(0f, 14f);
            var tree = i % 3 == 2 ? Trees.Pine(seed + i, rng.Range(5f, 7f)) : Trees.Leafy(seed + i, rng.Range(4f, 6f));
            pieces.Add(new("Tree", tree, At(x, 0, z)));
        }
        return pieces;
    }

    private static Matrix4x4 At(float x, float y, float z) => Matrix4x4.CreateTranslation(x, y, z);
}
