/*
 * Checks the geometry of the farm props and the layout of the fair. PropTests builds single props
 * and tests what scenes rely on: standing at ground level, unit normals, the zone's exact extent,
 * repeatable spectators and seats that meet the benches. FarmFairSetTests places the pieces of
 * both scenery layers and checks that they keep clear of the strip.
 */
using System.Numerics;
using Ropeburn.Content.Kits.Meshes;
using Ropeburn.Content.Kits.Props;

namespace Ropeburn.Content.Tests.Kits.Props;

public class PropTests
{
    /// <summary>
    /// Each name needs an arm in Make, which throws for an unknown one; a new prop has to be added
    /// in both places.
    /// </summary>
    public static TheoryData<string> Standing => new() { "barn", "round bale", "square bale", "windmill", "fence", "spectator", "plain spectator", "flag", "leafy", "pine", "hills", "zone", "bleachers", "tent" };

    private static MeshData Make(string name) => name switch
    {
        "barn" => Barn.Build(),
        "round bale" => HayBale.Round(),
        "square bale" => HayBale.Square(),
        "windmill" => Windmill.Tower(),
        "fence" => Fence.Build(7f),
        "spectator" => Spectator.Build(3, SpectatorPose.Cheering),
        "plain spectator" => Spectator.Build(3, SpectatorPose.Cheering, fullDetail: false),
        "flag" => FlagPole.Chequered(),
        "leafy" => Trees.Leafy(2),
        "pine" => Trees.Pine(2),
        "hills" => Hills.Build(100f, 12f, 1, FarmColors.HillFar),
        "zone" => FinishZone.Build(5f, 4f, FarmColors.BarnRed, FarmColors.Trim),
        "bleachers" => Bleachers.Build(8f, 3),
        "tent" => FairTent.Build(FarmColors.BarnRed, FarmColors.Trim),
        _ => throw new ArgumentException(name),
    };

    [Theory]
    [MemberData(nameof(Standing))]
    public void PropsStandOnTheGround(string name)
    {
        var mesh = Make(name);
        Assert.True(mesh.TriangleCount > 0);
        // The lowest point may lie at most 0.02 off y = 0, so a prop placed at ground height
        // neither floats nor sinks.
        Assert.InRange(mesh.BoundsMin.Y, -0.02f, 0.02f);
        foreach (var n in mesh.Normals) Assert.InRange(n.Length(), 0.99f, 1.01f);
    }

    [Fact]
    public void FinishZoneCoversItsRectangleAndStripesStayInside()
    {
        var zone = FinishZone.Build(6f, 3f, FarmColors.BarnRed, FarmColors.Trim);
        // The origin is the middle of the edge at x = 0: the length runs along positive x, and the
        // width of 3 is split into 1.5 on either side of z = 0.
        Assert.Equal(0f, zone.BoundsMin.X, 3);
        Assert.Equal(6f, zone.BoundsMax.X, 3);
        Assert.Equal(-1.5f, zone.BoundsMin.Z, 3);
        Assert.Equal(1.5f, zone.BoundsMax.Z, 3);
        // Stripes and chequers lie flat on the slab: nothing sticks up out of it.
        Assert.True(zone.BoundsMax.Y < 0.05f);
    }

    [Fact]
    public void SpectatorsVaryBySeedAndRepeatForTheSame()
    {
        var a = Spectator.Build(1, SpectatorPose.Standing);
        var again = Spectator.Build(1, SpectatorPose.Standing);
        Assert.Equal(a.Colors, again.Colors);
        var cheering = Spectator.Build(1, SpectatorPose.Cheering);
        Assert.True(cheering.BoundsMax.Y > a.BoundsMax.Y, "raised arms reach above the head");
        // Seeds 2 to 7 are six tries, of which one may happen to match the colours of seed 1.
        var differ = 0;
        for (var s = 2; s < 8; s++)
            if (!Spectator.Build(s, SpectatorPose.Standing).Colors.SequenceEqual(a.Colors)) differ++;
        Assert.True(differ >= 5);
    }

    [Theory]
    [InlineData(0, SpectatorPose.Standing)]
    [InlineData(4, SpectatorPose.Cheering)]
    [InlineData(5, SpectatorPose.Waving)]
    public void A_plain_spectator_is_the_same_person_in_about_half_the_triangles(int seed, SpectatorPose pose)
    {
        var full = Spectator.Build(seed, pose);
        var plain = Spectator.Build(seed, pose, fullDetail: false);
        Assert.True(plain.TriangleCount < full.TriangleCount * 0.6f, $"{plain.TriangleCount} of {full.TriangleCount} triangles");
        // Compares sets because the plain figure has fewer vertices; each colour must still be
        // exactly equal, with none missing or added.
        Assert.True(full.Colors.ToHashSet().SetEquals(plain.Colors), "the same skin, hair, shirt and trousers");
        Assert.True(Vector3.Distance(full.BoundsMax, plain.BoundsMax) < 0.06f && Vector3.Distance(full.BoundsMin, plain.BoundsMin) < 0.06f);
    }

    [Fact]
    public void BleacherSeatsLieOnTheBenches()
    {
        var stands = Bleachers.Build(6f, 3);
        var seats = Bleachers.Seats(6f, 3);
        Assert.True(seats.Count >= 18);
        foreach (var seat in seats)
        {
            Assert.InRange(seat.X, 0f, 6f);
            // Recovers the row from the depth. Row 0 sits one RowRise up, so row 2 sits at 3 *
            // RowRise, the height checked for the top of the stands below.
            var row = (int)MathF.Round(seat.Z / Bleachers.RowDepth);
            Assert.Equal((row + 1) * Bleachers.RowRise, seat.Y, 3);
        }
        Assert.Equal(3 * Bleachers.RowRise, stands.BoundsMax.Y, 2);
    }
}

public class FarmFairSetTests
{
    [Fact]
    public void DressingStaysOffTheStripAndBehindIt()
    {
        var pieces = FarmFairSet.MiddleGround();
        pieces.AddRange(FarmFairSet.FarLayer());
        foreach (var piece in pieces)
        {
            // Needed before the depth check, since a mesh without vertices would leave nearest at
            // float.MaxValue and pass.
            Assert.True(piece.Mesh.TriangleCount > 0, piece.Name);
            // The nearest corner of the piece, placed, must lie behind the strip the cars drive on.
            var nearest = float.MaxValue;
            // Transforms each vertex, not just the bounds, so the result is also exact for turned
            // pieces.
            foreach (var p in piece.Mesh.Positions) nearest = MathF.Min(nearest, System.Numerics.Vector3.Transform(p, piece.Place).Z);
            Assert.True(nearest > 3f, $"{piece.Name} reaches to z = {nearest}, onto the strip or in front of it");
        }
        Assert.True(pieces.Count(p => p.Name == FarmFairSet.SpectatorName) >= 30, "a fair needs a crowd");
        Assert.Single(pieces, p => p.Name == FarmFairSet.WindmillWheelName);
    }
}
