using Ropeburn.Platform;

namespace Ropeburn.Playtest.Core;

/// <summary>
/// The calendar a playtest's game reads: the moment the run began, moved on by the seconds the runs step the game,
/// paused or not. A run steps the game faster (or slower) than the wall clock goes, and whatever the game times on
/// the calendar (the gap between interstitials, a session's pauses) must keep pace with what it plays.
/// </summary>
public sealed class PlaytestCalendar : TimeProvider
{
    private readonly DateTimeOffset start = DateTimeOffset.UtcNow;

    public override DateTimeOffset GetUtcNow() => start + TimeSpan.FromSeconds(Time.Real);
}
