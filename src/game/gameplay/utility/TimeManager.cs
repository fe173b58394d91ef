using Ropeburn.Platform;
using Ropeburn.Platform.Animation;

namespace Ropeburn.Gameplay.Utility;

/// <summary>
/// The scene's gameplay clock for animations, timelines and walkers: the animators and timeline players
/// below it run at <see cref="GameplayTimeScale"/> of game time, and walkers scale their speed by it.
/// </summary>
public sealed class TimeManager : Actor
{
    private static TimeManager? _instance;

    public float gameplayTimeScale = 1f;
    public List<Animator> animators = [];
    public List<TimelinePlayer> directors = [];

    public static TimeManager? Instance
    {
        get
        {
            if (_instance is null || _instance.IsDestroyed)
                _instance = SceneObject.FindFirst<TimeManager>();
            return _instance;
        }
    }

    public float GameplayTimeScale
    {
        get => gameplayTimeScale;
        set => gameplayTimeScale = value;
    }

    protected override void OnCreate()
    {
        _instance = this;
        animators.Clear();
        directors.Clear();
        SceneObject.GetComponentsInChildren(animators);
        SceneObject.GetComponentsInChildren(directors);
        // Stopped, the engine no longer moves them on by itself; this clock does.
        foreach (var a in animators)
            a.Enabled = false;
    }

    protected override void OnUpdate()
    {
        var dt = Time.Delta * gameplayTimeScale;
        foreach (var a in animators)
        {
            if (a)
                a.Advance(dt);
        }
        foreach (var d in directors)
        {
            if (d)
                d.Speed = gameplayTimeScale;
        }
    }

    protected override void OnDestroy()
    {
        if (_instance == this)
            _instance = null;
    }
}
