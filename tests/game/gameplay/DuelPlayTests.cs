/*
 * Plays whole duels with scripted drivers and checks who wins and how long it takes. PlayOne opens
 * the level and plays it through DuelRun, and its result comes back to the theory as one line of
 * text.
 */
using Ropeburn.TestSupport;
using Xunit.Abstractions;

namespace Ropeburn.Game.Tests.Gameplay;

public class DuelPlayTests(ITestOutputHelper output)
{
    [Theory]
    [InlineData(0, 0, "skilled", "PlayerWon")]
    [InlineData(0, 0, "casual", "PlayerWon")]
    [InlineData(0, 0, "idle", "PlayerLost")]
    [InlineData(0, 3, "skilled", "PlayerWon")]
    [InlineData(0, 3, "hold", "PlayerLost")]
    [InlineData(5, 0, "idle", "PlayerLost")]
    [InlineData(5, 3, "skilled", "PlayerWon")]
    [InlineData(5, 3, "hold", "PlayerLost")]
    public void A_duel_played_with_space_is_decided_by_the_wheels_and_the_rope(int level, int rival, string driver, string expected)
    {
        var outcome = FreshGame.Run(typeof(DuelPlayTests), nameof(PlayOne), level.ToString(System.Globalization.CultureInfo.InvariantCulture), rival.ToString(System.Globalization.CultureInfo.InvariantCulture), driver, "1")!;
        output.WriteLine(outcome);
        // The text looks like "PlayerWon 12.3": the result, a space, then the seconds.
        var parts = outcome.Split(' ');
        Assert.Equal(expected, parts[0]);
        var seconds = double.Parse(parts[1], System.Globalization.CultureInfo.InvariantCulture);
        // A duel that never reached play reports 0 seconds and fails here.
        Assert.InRange(seconds, 3, 40);
    }

    public static string PlayOne(string level, string rival, string driver, string seed)
    {
        // OpenLevel takes rival, seed, level, an order unlike this method's own.
        DuelRun.OpenLevel(int.Parse(rival, System.Globalization.CultureInfo.InvariantCulture), int.Parse(seed, System.Globalization.CultureInfo.InvariantCulture), int.Parse(level, System.Globalization.CultureInfo.InvariantCulture));
        return DuelRun.Describe(DuelRun.Play(DuelRun.Driver.ByName(driver)));
    }
}
