namespace Ropeburn.Platform.Animation;

/// <summary>One lane of a <see cref="Timeline"/>: it sets what it drives to how it stands at a time, in seconds from the start.</summary>
public abstract class TimelineTrack
{
    /// <summary>The last time the track covers.</summary>
    public abstract double End { get; }

    /// <summary>Puts what the track drives where it is at <paramref name="time"/>; <paramref name="previous"/> is the time of the last evaluation, for tracks that fire on crossing.</summary>
    public abstract void Evaluate(double previous, double time);
}
