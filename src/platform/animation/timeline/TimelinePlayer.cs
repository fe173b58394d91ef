namespace Ropeburn.Platform.Animation;

/// <summary>
/// Plays a <see cref="Timeline"/> on scaled time (or unscaled) at <see cref="Speed"/>, from its start when enabled
/// if <see cref="PlayOnAwake"/> is set. A speed of 0 holds the timeline where it is. Main thread only.
/// </summary>
public sealed class TimelinePlayer : Actor
{
    private double time;
    private double lastEvaluated = -1.0;

    public Timeline? Timeline { get; set; }

    public bool PlayOnAwake { get; set; } = true;

    public TimelineWrap Wrap { get; set; } = TimelineWrap.Hold;

    /// <summary>How fast the timeline's clock runs against game time: 1 as made, 0.5 half as fast.</summary>
    public double Speed { get; set; } = 1.0;

    public bool UseUnscaledTime { get; set; }

    public bool IsPlaying { get; private set; }

    /// <summary>Seconds from the timeline's start.</summary>
    public double Time
    {
        get => time;
        set => time = Math.Max(0.0, value);
    }

    public event Action<TimelinePlayer>? Stopped;

    public void Play()
    {
        IsPlaying = true;
        Evaluate();
    }

    public void Pause() => IsPlaying = false;

    public void Stop()
    {
        IsPlaying = false;
        time = 0.0;
        lastEvaluated = 0.0;
        Evaluate();
        Stopped?.Invoke(this);
    }

    /// <summary>Puts every track where it stands at <see cref="Time"/>.</summary>
    public void Evaluate()
    {
        if (Timeline is null)
            return;
        var from = lastEvaluated;
        if (time < from)
            from = -1.0;
        foreach (var track in Timeline.Tracks)
            track.Evaluate(from, time);
        lastEvaluated = time;
    }

    protected internal override void OnEnable()
    {
        if (PlayOnAwake)
        {
            time = 0.0;
            lastEvaluated = -1.0;
            Play();
        }
    }

    protected internal override void OnUpdate()
    {
        if (!IsPlaying || Timeline is null)
            return;
        var dt = UseUnscaledTime ? Platform.Time.UnscaledDelta : Platform.Time.Delta;
        time += dt * Speed;
        var duration = Timeline.Duration;
        if (time < duration)
        {
            Evaluate();
            return;
        }
        switch (Wrap)
        {
            case TimelineWrap.Loop when duration > 0.0:
                // The lap is finished first, so that marks at its very end still fire.
                var over = time - duration;
                time = duration;
                Evaluate();
                time = over % duration;
                lastEvaluated = -1.0;
                Evaluate();
                break;
            case TimelineWrap.None:
                Stop();
                break;
            default:
                time = duration;
                Evaluate();
                IsPlaying = false;
                Stopped?.Invoke(this);
                break;
        }
    }
}
