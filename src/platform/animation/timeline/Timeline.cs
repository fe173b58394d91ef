namespace Ropeburn.Platform.Animation;

/// <summary>A sequence made ahead of time: tracks that move, show and signal things along one clock. Its length is the latest track end unless set.</summary>
public sealed class Timeline(string name)
{
    private double? duration;

    public string Name { get; } = name;

    public List<TimelineTrack> Tracks { get; } = [];

    /// <summary>Seconds.</summary>
    public double Duration
    {
        get
        {
            if (duration is { } d)
                return d;
            var end = 0.0;
            foreach (var t in Tracks)
                end = Math.Max(end, t.End);
            return end;
        }
        set => duration = Math.Max(0.0, value);
    }

    public Timeline Add(TimelineTrack track)
    {
        Tracks.Add(track);
        return this;
    }
}
