using Ropeburn.Platform;

namespace Ropeburn.GameFramework;

/// <summary>
/// The game's one controller: the history of game states (the current one last), with a veto before a change
/// and a notice after it; the application's pause; the launch, session and played-day counters; and a
/// persistent scene object of the game. Made before the first scene loads. Main thread only.
/// </summary>
public sealed partial class GameController
{
    public const string ObjectTemplateName = "GameController";
    public const string timeGameControllerInitialisedBefore = "firstTimeGameControllerInitialised";
    public const string launchCountDataName = "launchCountDataName";
    public const string launchCountLocalDataName = "launchCountLocalDataName";
    public const string sessionCountDataName = "sessionCountDataName";
    public const string lastTimeLogInDateTimeDataName = "lastTimeLogInDateTimeDataName";
    public const string logInDayCountDataName = "logInDayCountDataName";
    public const string installationServerDateTime = "installationServerDateTimeDataName";
    public const string languageDataName = "GameControllerLanguage";

    /// <summary>A resume after a longer pause than this counts as a new session.</summary>
    private static readonly TimeSpan SessionGap = TimeSpan.FromMinutes(1.0);

    public static int ApplicationTargetFrameRate = 60;

    private static GameController? instance;

    private readonly List<GameState> statesHistory = [];
    private SceneObject? objectController;
    private EmptyActor? objectControllerBehaviour;
    private bool firstLaunch;
    private int launchCount;
    private int sessionCount;
    private DateTime? lastLoginDayTime;
    private int logInDaysCount;
    private bool possibleiCloudSync;
    private UserDataString? language;
    private bool _gameStateChangeEnabled;
    private DateTime? serverInstallationTime;
    private DateTime lastPauseDateTime;
    private bool isApplicationPaused;

    private GameController()
    {
    }

    public event GameStateWillChange? OnGameStateWillChange;

    public event GameStateChanged? OnGameStateChangedEvent;

    public event GamePausedDelegate? OnGamePaused;

    public event GameDestroyedDelegate? OnGameDestroyed;

    /// <summary>The controller, made when there is none yet.</summary>
    public static GameController Instance => instance ?? CreateGameController();

    /// <summary>Whether the controller exists; never makes one, so code that runs at shutdown can ask it.</summary>
    public static bool InstanceExists => instance is not null;

    public static SceneObject? ObjectController => instance?.objectController;

    public static EmptyActor? Behaviour => instance?.objectControllerBehaviour;

    /// <summary>The application's load hook, before the first scene: makes the controller.</summary>
    public static void ApplicationLoaded()
    {
        if (instance is null)
            CreateGameController();
    }

    /// <summary>The last state of the history; <see cref="GameState.LAUNCH"/> while it is empty.</summary>
    public GameState CurrentGameState => statesHistory.Count > 0 ? statesHistory[^1] : GameState.LAUNCH;

    /// <summary>The state before the current one; null with fewer than two states in the history.</summary>
    public GameState? LastGameState => statesHistory.Count > 1 ? statesHistory[^2] : null;

    /// <summary>State requests are ignored while this is false.</summary>
    public bool GameStateChangeEnabled
    {
        get => _gameStateChangeEnabled;
        set => _gameStateChangeEnabled = value;
    }

    public IReadOnlyList<GameState> StatesHistory => statesHistory;

    public bool IsFirstLaunch => firstLaunch;

    public int LaunchCount => launchCount;

    public int SessionCount => sessionCount;

    public int LoginDaysCount => logInDaysCount;

    /// <summary>The previous run's start, as read when this run began; null on a first run.</summary>
    public DateTime? LastLoginDayTime => lastLoginDayTime;

    /// <summary>Set when the synced launch count differs from this device's own, as after a restore on a new device.</summary>
    public bool PossibleiCloudSync => possibleiCloudSync;

    public bool IsApplicationPaused => isApplicationPaused;

    /// <summary>The stored name of the player's language; empty until one is chosen.</summary>
    public UserDataString Language => language!;

    /// <summary>When the game was installed: stored at the first launch; the current time when nothing is stored.</summary>
    public DateTime ServerInstallationTime
    {
        get
        {
            serverInstallationTime ??= UserDataManager.Instance.LoadDateTime(installationServerDateTime) ?? ServerTime.Time;
            return serverInstallationTime.Value;
        }
        private set
        {
            serverInstallationTime = value;
            UserDataManager.Instance.Save(installationServerDateTime, value);
        }
    }

    /// <summary>Asks for a change to <paramref name="state"/>; listeners may veto it. The arguments reach the changed listeners untouched.</summary>
    public void SetGameState(GameState state, params object[] args)
    {
        if (!_gameStateChangeEnabled || state == CurrentGameState)
            return;
        var preventChange = false;
        OnGameStateWillChange?.Invoke(CurrentGameState, state, ref preventChange);
        if (preventChange)
            return;
        statesHistory.Remove(state);
        statesHistory.Add(state);
        OnGameStateChangedEvent?.Invoke(state, args);
    }

    /// <summary>Goes back to the previous state of the history, dropping the current one.</summary>
    public void SetLastGameState()
    {
        if (LastGameState is { } previous)
            SetGameStateFromBack(previous);
    }

    private void SetGameStateFromBack(GameState previous)
    {
        if (!_gameStateChangeEnabled)
            return;
        var preventChange = false;
        OnGameStateWillChange?.Invoke(CurrentGameState, previous, ref preventChange);
        if (preventChange)
            return;
        statesHistory.RemoveAt(statesHistory.Count - 1);
        OnGameStateChangedEvent?.Invoke(previous, []);
    }

    /// <summary>The application went to the background or came back; repeats are swallowed.</summary>
    public void GamePaused(bool paused)
    {
        if (paused == isApplicationPaused)
            return;
        isApplicationPaused = paused;
        var now = ServerTime.Time;
        if (paused)
            lastPauseDateTime = now;
        else if (now - lastPauseDateTime > SessionGap)
            IncreaseSessionCount();
        OnGamePaused?.Invoke(paused);
    }

    /// <summary>The game is ending: listeners hear it, then the controller is gone.</summary>
    public void GameDestroyed()
    {
        OnGameDestroyed?.Invoke();
        if (instance == this)
            instance = null;
    }

    private static GameController CreateGameController()
    {
        var controller = new GameController();
        instance = controller;
        ApplicationPauseReceiver.Init(controller.GameDestroyed);
        controller.CreateObject();
        controller._gameStateChangeEnabled = true;
        controller.lastPauseDateTime = ServerTime.Time;
        controller.language = new UserDataString(languageDataName, UserDataManager.Instance, string.Empty);
        controller.RefreshLaunchCounts();
        controller.RefreshPlayedDays();
        controller.IncreaseSessionCount();
        if (controller.firstLaunch)
            controller.ServerInstallationTime = ServerTime.Time;
        App.TargetFrameRate = ApplicationTargetFrameRate;
        controller.HookFramework();
        return controller;
    }

    private void CreateObject()
    {
        var template = Resources.Load<Template>(ObjectTemplateName);
        var obj = template?.Instantiate() ?? new SceneObject(ObjectTemplateName);
        objectControllerBehaviour = obj.AddComponent<EmptyActor>();
        obj.Name = ObjectTemplateName;
        SceneObject.DontDestroyOnLoad(obj);
        objectController = obj;
    }

    private void RefreshLaunchCounts()
    {
        var data = UserDataManager.Instance;
        firstLaunch = !data.LoadBool(timeGameControllerInitialisedBefore, false);
        data.Save(timeGameControllerInitialisedBefore, true);
        // The device-local count lives in the store directly: a restore of synced values cannot bring it along.
        var local = Prefs.GetInt(launchCountLocalDataName, 0);
        var synced = data.LoadInt(launchCountDataName, 0);
        if (local != synced)
            possibleiCloudSync = true;
        launchCount = StoredCount.Next(synced);
        data.Save(launchCountDataName, launchCount);
        Prefs.SetInt(launchCountLocalDataName, launchCount);
    }

    private void RefreshPlayedDays()
    {
        var data = UserDataManager.Instance;
        lastLoginDayTime = data.LoadDateTime(lastTimeLogInDateTimeDataName);
        logInDaysCount = data.LoadInt(logInDayCountDataName, 1);
        var now = ServerTime.Time;
        if (lastLoginDayTime is { } last && now > last)
        {
            if (now.DayOfYear > last.DayOfYear)
                logInDaysCount = StoredCount.Next(logInDaysCount);
            else if (now.Year > last.Year)
                logInDaysCount = StoredCount.Next(logInDaysCount);
        }
        data.Save(logInDayCountDataName, logInDaysCount);
        data.Save(lastTimeLogInDateTimeDataName, now);
    }

    private void IncreaseSessionCount()
    {
        var data = UserDataManager.Instance;
        sessionCount = StoredCount.Next(Math.Max(data.LoadInt(launchCountDataName, 0), data.LoadInt(sessionCountDataName, 0)));
        data.Save(sessionCountDataName, sessionCount);
    }
}
