namespace Ropeburn.Platform.Animation;

/// <summary>Calls back once each time the clock passes one of its marks, going forwards.</summary>
public sealed class SignalTrack : TimelineTrack
{
    private readonly List<(double Time, Action Call)> marks = [];

    public override double End => marks.Count == 0 ? 0.0 : marks[^1].Time;

    public SignalTrack At(double time, Action call)
    {
        marks.Add((time, call));
        marks.Sort(static (a, b) => a.Time.CompareTo(b.Time));
        return this;
    }

    public override void Evaluate(double previous, double time)
    {
        for (var i = 0; i < marks.Count; i++)
        {
            var t = marks[i].Time;
            if (t > previous && t <= time)
                marks[i].Call();
        }
    }
}
