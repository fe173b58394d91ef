using Ropeburn.GameFramework;
using Ropeburn.Platform;

namespace Ropeburn.Gameplay;

/// <summary>
/// The game's worlds in order, the current one, and the order in which the rivals of a world may be played.
/// Loaded once from "Configs/Worlds/WorldsConfigs" at first use and kept for the life of the process.
/// </summary>
public class WorldsConfigs
{
    public const string ResourcePath = "Configs/Worlds/WorldsConfigs";
    public const string CurrentWorldIndexKey = "CurrentWorldIndex";

    private static WorldsConfigs? instance;

    public List<WorldConfig> worlds = [];

    public Action<WorldConfig>? WorldChanged;

    private UserDataInt? currentWorldIndex;
    private bool inited;
    private readonly List<ChunkSettings> sequence = [];

    public static WorldsConfigs? Instance
    {
        get
        {
            if (instance is null)
            {
                instance = LoadFromResouces();
                instance?.Init();
            }
            return instance;
        }
    }

    public static WorldsConfigs? LoadFromResouces() => Resources.Load<WorldsConfigs>(ResourcePath);

    public IReadOnlyList<WorldConfig> Worlds => worlds;

    public int CurrentWorldIndex => currentWorldIndex!.Value;

    /// <summary>The current world; a stored index outside the list falls back to the first world.</summary>
    public WorldConfig CurrentWorld
    {
        get
        {
            var index = CurrentWorldIndex;
            return worlds[index >= 0 && index < worlds.Count ? index : 0];
        }
    }

    public int CurrentLevelIndex => CurrentWorld.levelsConfig?.CurrentConfigIndex ?? 0;

    public void Init()
    {
        if (inited)
            return;
        inited = true;
        instance ??= this;
        currentWorldIndex = new UserDataInt(CurrentWorldIndexKey, UserDataManager.Instance, 0);
        for (var i = 0; i < worlds.Count; i++)
        {
            worlds[i].index = i;
            var next = i + 1 < worlds.Count && worlds[i + 1] is not EmptyWorldConfig ? worlds[i + 1] : null;
            worlds[i].Init(next);
        }
    }

    /// <summary>The rival just before this one in the current world's order, or none.</summary>
    public ChunkSettings? GetPrevChunk(ChunkSettings chunk)
    {
        BuildSequence();
        var at = sequence.IndexOf(chunk);
        return at > 0 ? sequence[at - 1] : null;
    }

    /// <summary>A rival may be played once beaten, when it is first, or when the one before it is beaten.</summary>
    public bool CanPlay(ChunkSettings chunk) => chunk.IsCompleted || GetPrevChunk(chunk) is not { } prev || prev.IsCompleted;

    public LevelConfig? GetNextLevel(LevelConfig level)
    {
        if (CurrentWorld.levelsConfig is not { } levels)
            return null;
        var at = levels.GetLevelIndex(level);
        return at >= 0 && at + 1 < levels.LevelsCount ? levels.configs[at + 1] : null;
    }

    /// <summary>Makes the rival's level current, asks for that rival and loads the level; nothing for an unknown rival.</summary>
    public void Play(ChunkSettings chunk)
    {
        if (CurrentWorld.levelsConfig is not { } levels)
            return;
        for (var l = 0; l < levels.configs.Count; l++)
        {
            var rivals = levels.configs[l].chunksSettings;
            for (var c = 0; c < rivals.Length; c++)
            {
                if (rivals[c] != chunk)
                    continue;
                levels.StoreCurrentIndex(l);
                LevelChunksController.SetCurrentChunk(c);
                levels.LoadCurrentLevel();
                return;
            }
        }
    }

    public void SetWorld(int index)
    {
        if (index < 0 || index >= worlds.Count)
            return;
        currentWorldIndex!.Value = index;
        WorldChanged?.Invoke(worlds[index]);
    }

    public void SetWorld(WorldConfig world) => SetWorld(worlds.IndexOf(world));

    private void BuildSequence()
    {
        sequence.Clear();
        if (CurrentWorld.levelsConfig is not { } levels)
            return;
        foreach (var level in levels.configs)
            sequence.AddRange(level.chunksSettings);
    }
}
