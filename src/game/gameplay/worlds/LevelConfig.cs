using Ropeburn.GameFramework;

namespace Ropeburn.Gameplay;

/// <summary>
/// One level: its scene and its rivals in play order, with how often it has been completed. Its stored keys
/// start with the scene's name.
/// </summary>
public class LevelConfig
{
    public string sceneName = string.Empty;

    public ChunkSettings[] chunksSettings = [];

    public Action<LevelConfig>? OnCompleted;

    /// <summary>Asks the level map to play the level's completion animation once.</summary>
    public bool ShowCompleteAnimation;

    /// <summary>Asks the level map to play the level's unlock animation once.</summary>
    public bool ShowUnlockAnimation;

    private UserDataBool? wasLoaded;
    private UserDataInt? completedCounter;
    private UserDataBool? isCompletedInWorldRun;

    public bool CanPlay => chunksSettings.Length > 0 && (WorldsConfigs.Instance?.CanPlay(chunksSettings[0]) ?? true);

    public bool IsAllChunksCompleted
    {
        get
        {
            foreach (var chunk in chunksSettings)
            {
                if (!chunk.IsCompleted)
                    return false;
            }
            return true;
        }
    }

    public bool IsLastLevelCompleted => chunksSettings.Length > 0 && chunksSettings[^1].IsCompleted;

    /// <summary>The last rival that can be played, walking in order; the first when not even that one can.</summary>
    public ChunkSettings? LastNotCompletedChunk
    {
        get
        {
            if (chunksSettings.Length == 0)
                return null;
            var worlds = WorldsConfigs.Instance;
            ChunkSettings? last = null;
            foreach (var chunk in chunksSettings)
            {
                if (worlds is not null && !worlds.CanPlay(chunk))
                    break;
                last = chunk;
            }
            return last ?? chunksSettings[0];
        }
    }

    public bool IsCompletedInWorldRun
    {
        get => RunFlag.Value;
        set => RunFlag.Value = value;
    }

    public int CompletedCounter
    {
        get => Counter.Value;
        set => Counter.Value = value;
    }

    private UserDataInt Counter => completedCounter ??= new UserDataInt(sceneName + "CompletedCounter", UserDataManager.Instance, 0);

    private UserDataBool RunFlag => isCompletedInWorldRun ??= new UserDataBool(sceneName + "isCompletedInWorldRun", UserDataManager.Instance, false);

    public void CompleteLevel()
    {
        // Before the counter rises, so that only the first completion is reported.
        Sdk.Analytics.GameEvents.LevelComplete();
        CompletedCounter = StoredCount.Next(CompletedCounter);
        LevelChunksController.Instance?.ClearData();
        if (CompletedCounter == 1)
        {
            ShowCompleteAnimation = true;
            if (WorldsConfigs.Instance?.GetNextLevel(this) is { } next)
                next.ShowUnlockAnimation = true;
        }
        IsCompletedInWorldRun = true;
        OnCompleted?.Invoke(this);
    }

    /// <summary>Records that the level's scene has been loaded at least once.</summary>
    public void ConfigLoaded()
    {
        wasLoaded = new UserDataBool(sceneName + "wasLoaded", UserDataManager.Instance, false);
        if (!wasLoaded.Value)
            Sdk.Analytics.GameEvents.LevelStart();
        wasLoaded.Value = true;
    }

    public bool WasLoaded => new UserDataBool(sceneName + "wasLoaded", UserDataManager.Instance, false).Value;
}
