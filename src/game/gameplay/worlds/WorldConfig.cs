using Ropeburn.GameFramework;
using Ropeburn.Platform.Rendering;

namespace Ropeburn.Gameplay;

/// <summary>
/// One world: an ordered list of levels with its own progress. Completing its last level counts the world
/// as completed once more, unlocks the next world and starts the world's run again at its first level.
/// </summary>
public class WorldConfig
{
    public int index;
    public Sprite? icon;
    public int unlockPrice;
    public int incomeMultiplier = 1;

    /// <summary>The prefix of the world's level-progress keys.</summary>
    public string dataName = string.Empty;

    /// <summary>The display name, and the prefix of the world's own keys.</summary>
    public string name = string.Empty;

    public LevelsConfig? levelsConfig;
    public bool defaultUnlocked;

    private UserDataBool? isUnlocked;
    private UserDataBool? isCompleted;
    private UserDataInt? completeCount;
    private WorldConfig? _next;

    /// <summary>What happens once the world's run of a level ends; the main menu takes the player back.</summary>
    public static Action? ReturnToMenu;

    public string Name => name;

    public string DataName => dataName;

    public LevelsConfig? LevelsConfig => levelsConfig;

    public virtual bool IsUnlocked => isUnlocked?.Value ?? defaultUnlocked;

    public bool IsCompleted => isCompleted?.Value ?? false;

    public int CompleteCount => completeCount?.Value ?? 0;

    public WorldConfig? Next => _next;

    public void Init(WorldConfig? next)
    {
        _next = next;
        var data = UserDataManager.Instance;
        isUnlocked = new UserDataBool(name + "unlocked", data, defaultUnlocked);
        isCompleted = new UserDataBool(name + "isCompleted", data, false);
        completeCount = new UserDataInt(name + "completeCount", data, 0);
        if (levelsConfig is { } levels)
        {
            levels.Init(this);
            for (var i = 0; i < levels.configs.Count; i++)
            {
                if (i == levels.configs.Count - 1)
                    levels.configs[i].OnCompleted += OnLastLevelCompleted;
                else
                    levels.configs[i].OnCompleted += OnLevelCompleted;
            }
        }
        if ((completeCount.Value > 0 || isCompleted.Value) && _next is not null)
            _next.Unlock();
    }

    public void Unlock()
    {
        if (isUnlocked is not null)
            isUnlocked.Value = true;
    }

    public void OnLevelCompleted(LevelConfig level) => ReturnToMenu?.Invoke();

    public void OnLastLevelCompleted(LevelConfig level)
    {
        isCompleted!.Value = true;
        completeCount!.Value = StoredCount.Next(completeCount.Value);
        _next?.Unlock();
        ResetProgress();
        ReturnToMenu?.Invoke();
    }

    public void ResetProgress()
    {
        if (isCompleted is null || !isCompleted.Value)
            return;
        isCompleted.Value = false;
        levelsConfig?.ResetProgress();
    }

    /// <summary>The first level with a rival not yet beaten, else the last level.</summary>
    public int LastNotCompletedLevelIndex
    {
        get
        {
            if (levelsConfig is not { } levels)
                return 0;
            for (var i = 0; i < levels.configs.Count; i++)
            {
                if (!levels.configs[i].IsAllChunksCompleted)
                    return i;
            }
            return levels.LevelsCount - 1;
        }
    }

    public LevelConfig? LastNotCompletedLevel =>
        levelsConfig is { LevelsCount: > 0 } levels ? levels.configs[Math.Max(0, LastNotCompletedLevelIndex)] : null;

    public ChunkSettings? LastNotCompletedChunk => LastNotCompletedLevel?.LastNotCompletedChunk;
}
