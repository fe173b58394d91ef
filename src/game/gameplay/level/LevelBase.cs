using Ropeburn.GameFramework;
using Ropeburn.Platform;

namespace Ropeburn.Gameplay;

/// <summary>
/// The level host of a level scene: it keeps the scene's level elements and drives them through a run
/// (reset, start, update, stop, pause) and ties those steps to the game states: a restart sets TAP_TO_PLAY,
/// a started run GAMEPLAY, a decided duel GAME_FINISHED. It has no gameplay of its own.
/// </summary>
public class LevelBase : Actor
{
    private const int ListCapacity = 64;

    private static LevelBase? cached;

    /// <summary>Raised when a host is created, so that the per-level interface can register its elements.</summary>
    public static readonly List<Action<LevelBase>> OnLevelBaseAwake = [];

    /// <summary>The host whose run started last.</summary>
    public static LevelBase? ActiveLevelBase;

    /// <summary>When set, a restart starts a run at once.</summary>
    public bool autoPlayOnRestart;

    private readonly List<ILevelElement> initElements = new(ListCapacity);
    private readonly List<ILevelElement> startElements = new(ListCapacity);
    private readonly List<ILevelElement> updateElements = new(ListCapacity);
    private readonly List<ILevelElement> stopElements = new(ListCapacity);
    private readonly List<ILevelElement> resetElements = new(ListCapacity);
    private readonly List<IPausableElement> pausableElements = [];
    private readonly List<ILevelElement> collected = [];
    private readonly List<IPausableElement> collectedPausable = [];
    private float startTime;
    private bool started;
    private bool gameOverTriggered;
    private bool subscribed;

    public event Action? OnLevelRestarted;

    /// <summary>The host of the loaded level scene, or none outside level scenes.</summary>
    public static LevelBase? instance
    {
        get
        {
            if (cached is null || cached.IsDestroyed)
                cached = SceneObject.FindFirst<LevelBase>();
            return cached;
        }
    }

    public int StartCount { get; set; }

    public bool IsPaused { get; set; }

    public bool IsStarted => started;

    public bool CanPause => started;

    public float PlayTime => started ? (float)Time.Now - startTime : 0f;

    protected override void OnCreate()
    {
        cached = this;
        SceneObject.GetComponentsInChildren(collectedPausable);
        AddPauseElement([.. collectedPausable]);
        collectedPausable.Clear();
        AddElement(SceneObject);
        foreach (var callback in OnLevelBaseAwake.ToArray())
            callback(this);
    }

    protected override void OnStart()
    {
        RestartLevel();
        PerformanceController.Instance?.StartBenchmark();
        var controller = GameController.Instance;
        controller.OnGamePaused += OnGamePaused;
        controller.OnGameStateWillChange += GameStateWillChange;
        subscribed = true;
    }

    protected override void OnUpdate()
    {
        if (!started || IsPaused)
            return;
        var dt = Time.Delta;
        for (var i = 0; i < updateElements.Count; i++)
            ((ILevelUpdate)updateElements[i]).OnLevelUpdate(dt);
    }

    protected override void OnDestroy()
    {
        if (subscribed && GameController.InstanceExists)
        {
            GameController.Instance.OnGamePaused -= OnGamePaused;
            GameController.Instance.OnGameStateWillChange -= GameStateWillChange;
        }
        if (cached == this)
            cached = null;
    }

    public void AddElement(SceneObject obj)
    {
        collected.Clear();
        obj.GetComponentsInChildren(collected);
        AddElement([.. collected]);
        collected.Clear();
    }

    public void AddElement(ILevelElement[] elements)
    {
        foreach (var e in elements)
        {
            if (e is ILevelInit)
                AddInitElement(e);
            if (e is ILevelStart)
                AddStartElement(e);
            if (e is ILevelUpdate)
                AddUpdateElement(e);
            if (e is ILevelReset)
                AddResetElement(e);
            if (e is ILevelStop)
                AddStopElement(e);
        }
    }

    public void AddInitElement(ILevelElement e)
    {
        if (initElements.Contains(e))
            return;
        initElements.Add(e);
        ((ILevelInit)e).OnInit();
    }

    public void AddStartElement(ILevelElement e) => AddOnce(startElements, e);

    public void AddUpdateElement(ILevelElement e) => AddOnce(updateElements, e);

    public void AddResetElement(ILevelElement e) => AddOnce(resetElements, e);

    public void AddStopElement(ILevelElement e) => AddOnce(stopElements, e);

    public void RemoveElement(SceneObject obj)
    {
        collected.Clear();
        obj.GetComponentsInChildren(collected);
        RemoveElement([.. collected]);
        collected.Clear();
    }

    public void RemoveElement(ILevelElement[] elements)
    {
        foreach (var e in elements)
        {
            RemoveInitElement(e);
            RemoveStartElement(e);
            RemoveUpdateElement(e);
            RemoveStopElement(e);
            RemoveResetElement(e);
        }
    }

    public void RemoveInitElement(ILevelElement e) => initElements.Remove(e);

    public void RemoveStartElement(ILevelElement e) => startElements.Remove(e);

    public void RemoveUpdateElement(ILevelElement e) => updateElements.Remove(e);

    public void RemoveStopElement(ILevelElement e) => stopElements.Remove(e);

    public void RemoveResetElement(ILevelElement e) => resetElements.Remove(e);

    /// <summary>Adds pausable elements; they are never removed.</summary>
    public void AddPauseElement(IPausableElement[]? elements)
    {
        if (elements is null)
            return;
        foreach (var e in elements)
        {
            if (e is not null && !pausableElements.Contains(e))
                pausableElements.Add(e);
        }
    }

    public void PlayLevel()
    {
        if (started)
            return;
        StartCount++;
        startTime = (float)Time.Now;
        ActiveLevelBase = this;
        gameOverTriggered = false;
        started = true;
        // Read the count afresh on each call: an element may register while the step runs.
        for (var i = 0; i < startElements.Count; i++)
            ((ILevelStart)startElements[i]).OnLevelStart();
        GameController.Instance.SetGameState(GameState.GAMEPLAY, []);
    }

    /// <summary>Ends the run of a decided duel; only the first call of a run counts.</summary>
    public void GameOver()
    {
        if (gameOverTriggered)
            return;
        started = false;
        gameOverTriggered = true;
        RunStop();
        GameController.Instance.SetGameState(GameState.GAME_FINISHED, []);
    }

    public void StopLevel()
    {
        started = false;
        gameOverTriggered = false;
        RunStop();
    }

    public void RestartLevel()
    {
        started = false;
        gameOverTriggered = false;
        for (var i = 0; i < resetElements.Count; i++)
            ((ILevelReset)resetElements[i]).OnLevelReset();
        GameController.Instance.SetGameState(GameState.TAP_TO_PLAY, []);
        IsPaused = false;
        OnLevelRestarted?.Invoke();
        GC.Collect();
        if (autoPlayOnRestart)
            PlayLevel();
    }

    public void PauseLevel()
    {
        if (!started || IsPaused)
            return;
        IsPaused = true;
        for (var i = 0; i < pausableElements.Count; i++)
            pausableElements[i].PauseElement();
    }

    public void ResumeLevel()
    {
        if (!IsPaused)
            return;
        IsPaused = false;
        GameController.Instance.SetGameState(GameState.GAMEPLAY, []);
        for (var i = 0; i < pausableElements.Count; i++)
            pausableElements[i].ResumeElement();
    }

    private void RunStop()
    {
        for (var i = 0; i < stopElements.Count; i++)
            ((ILevelStop)stopElements[i]).OnLevelStop();
    }

    // The desktop stands time still while the window is in the background, and the duel with it, so the
    // level never needs a PAUSE state of its own: asking for it and refusing it keep the state where it is.
    private void OnGamePaused(bool paused)
    {
        if (paused)
            GameController.Instance.SetGameState(GameState.PAUSE, []);
    }

    private void GameStateWillChange(GameState current, GameState requested, ref bool preventChange)
    {
        if (requested == GameState.PAUSE)
            preventChange = true;
    }

    private static void AddOnce(List<ILevelElement> list, ILevelElement e)
    {
        if (!list.Contains(e))
            list.Add(e);
    }
}
