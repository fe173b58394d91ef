using Ropeburn.GameFramework;
using Ropeburn.Platform;

namespace Ropeburn.Gameplay;

/// <summary>
/// One world's levels in order, with the current level. Loading a level shows the loading window first and
/// loads the level's scene only once the window covers the screen.
/// </summary>
public class LevelsConfig
{
    public List<LevelConfig> configs = [];

    /// <summary>Raised just before a level scene starts loading.</summary>
    public Action? BeforeLevelLoad;

    private UserDataInt? _levelIndex;
    private UserDataBool? _firstLoad;
    private WindowConfig? shownLoading;

    private const float LoadingHideDelay = 0.5f;
    private const float LoadingHideDuration = 0.5f;

    public IReadOnlyList<LevelConfig> Configs => configs;

    public int LevelsCount => configs.Count;

    public int CurrentConfigIndex => _levelIndex!.Value;

    public void Init(WorldConfig world)
    {
        var data = UserDataManager.Instance;
        _levelIndex = new UserDataInt(world.dataName + "LevelsConfigIndex", data, 0);
        _firstLoad = new UserDataBool(world.dataName + "LevelsConfigFirstLoad", data, true);
    }

    /// <summary>The current level; the stored index is clamped into the list first.</summary>
    public LevelConfig CurrentConfig
    {
        get
        {
            ClampIndex();
            return configs[_levelIndex!.Value];
        }
        set => _levelIndex!.Value = configs.IndexOf(value);
    }

    public int GetLevelIndex(LevelConfig level) => configs.IndexOf(level);

    internal void StoreCurrentIndex(int index) => _levelIndex!.Value = index;

    public void LoadLevel(int index)
    {
        _levelIndex!.Value = index;
        LoadCurrentLevel();
    }

    /// <summary>The generic loading window, or none while the game has no window set.</summary>
    public static WindowConfig? loading => Resources.Exists(WindowsManager.TemplatePath) ? WindowsManager.Generic.loadingWindow : null;

    /// <summary>Covers the screen with the loading window and loads the current level's scene once it is shown.</summary>
    public void LoadCurrentLevel()
    {
        if (loading is not { } window)
        {
            StartSceneLoad();
            return;
        }
        shownLoading = window;
        window.Shown += OnLoadingShown;
        window.Show();
    }

    private void OnLoadingShown()
    {
        if (shownLoading is not null)
            shownLoading.Shown -= OnLoadingShown;
        StartSceneLoad();
    }

    public void ResetProgress()
    {
        _levelIndex!.Value = 0;
        _firstLoad!.Value = true;
        foreach (var level in configs)
            level.IsCompletedInWorldRun = false;
    }

    private void StartSceneLoad()
    {
        ClampIndex();
        BeforeLevelLoad?.Invoke();
        Scenes.SceneLoaded += OnSceneLoaded;
        Scenes.Load(CurrentConfig.sceneName);
    }

    private void OnSceneLoaded(Scene scene, LoadMode mode)
    {
        Scenes.SceneLoaded -= OnSceneLoaded;
        loading?.Hide(new WindowConfig.Options(LoadingHideDelay, LoadingHideDuration));
        GameController.Instance.SetGameState(GameState.TAP_TO_PLAY);
        _firstLoad!.Value = false;
        CurrentConfig.ConfigLoaded();
    }

    private void ClampIndex()
    {
        if (_levelIndex!.Value >= configs.Count)
            _levelIndex.Value = configs.Count - 1;
        if (_levelIndex.Value < 0)
            _levelIndex.Value = 0;
    }
}
