using Ropeburn.GameFramework;
using Ropeburn.Platform;

namespace Ropeburn.Gameplay;

/// <summary>
/// The level's row of rivals: remembers per level which one is current, sets it up at every level reset,
/// marks it beaten on a win, moves on when the win has been shown, and counts every rival ever beaten.
/// </summary>
public class LevelChunksController : ActorSingleton<LevelChunksController>, ILevelInit, ILevelReset, ILevelStop, ILevelStart
{
    public const string TotalCompleteKey = "totalChunkCompleteCount";

    public static Action<int>? OnChunkChanged;
    public static Action<int>? OnChunkSetup;

    /// <summary>The rival to start at when the next level scene initialises; -1 for none.</summary>
    public static int currentChunkToOverride = -1;

    private static UserDataInt? totalChunkCompleteCount;

    public List<LevelChunk> chunks = [];

    private UserDataInt? _currentChunk;

    public event ChunkSuccessfulPassed? OnChunkSuccessfulPassed;

    public static int TotalChunkCompleteCount
    {
        get => Total.Value;
        set => Total.Value = value;
    }

    private static UserDataInt Total => totalChunkCompleteCount ??= new UserDataInt(TotalCompleteKey, UserDataManager.Instance, 0);

    public static void SetCurrentChunk(int index) => currentChunkToOverride = index;

    /// <summary>The stored index of the current rival, not clamped.</summary>
    public int CurrentChunk
    {
        get => Stored.Value;
        set => Stored.Value = value;
    }

    public IReadOnlyList<LevelChunk> Chunks => chunks;

    public int ChunksCount
    {
        get
        {
            if (chunks.Count == 0)
                CollectChunks();
            return chunks.Count;
        }
    }

    public bool IsAnyChunk => chunks.Count > 0;

    public bool IsLastChunk => CurrentChunk + 1 == ChunksCount;

    public bool IsAllChunksCompleted => CurrentChunk >= ChunksCount;

    private UserDataInt Stored
    {
        get
        {
            if (_currentChunk is null)
            {
                _currentChunk = new UserDataInt(StoreKey, UserDataManager.Instance, 0);
                _currentChunk.OnValueChanged += v => OnChunkChanged?.Invoke(v);
            }
            return _currentChunk;
        }
    }

    /// <summary>The stored key of the current rival's index.</summary>
    public string CurrentChunkKey => StoreKey;

    private string StoreKey => (WorldsConfigs.Instance?.CurrentWorld.dataName ?? string.Empty) + SceneObject.Scene.Name + Name;

    /// <summary>The current rival's section; the stored index is clamped into the list, and stored, first.</summary>
    public LevelChunk GetCurrentChunk()
    {
        var count = ChunksCount;
        var index = CurrentChunk;
        var clamped = index < 0 ? 0 : index >= count ? count - 1 : index;
        if (clamped != index)
            CurrentChunk = clamped;
        return chunks[clamped];
    }

    public void ClearData() => new UserDataInt(StoreKey, UserDataManager.Instance, 0).Value = 0;

    public void OnInit()
    {
        if (currentChunkToOverride >= 0)
        {
            CurrentChunk = currentChunkToOverride;
            currentChunkToOverride = -1;
        }
        CollectChunks();
        if (chunks.Count == 0)
            throw new InvalidOperationException($"The level '{SceneObject.Scene.Name}' has no rival under '{Name}'");
        for (var i = 0; i < chunks.Count; i++)
            chunks[i].Init(i + 1 < chunks.Count ? chunks[i + 1] : null);
    }

    public void OnLevelReset()
    {
        foreach (var chunk in chunks)
            chunk.OnExit();
        if (chunks.Count == 0)
            return;
        var current = GetCurrentChunk();
        current.OnEnter(ChunkCompleted);
        OnChunkSetup?.Invoke(CurrentChunk);
    }

    public void OnLevelStart() => Sdk.Analytics.GameEvents.CheckpointStart();

    public void OnLevelStop()
    {
        if (FinishCollider.currentStatus == FinishCollider.Status.PlayerWon && chunks.Count > 0)
            GetCurrentChunk().settings?.Complete();
    }

    private void ChunkCompleted()
    {
        TotalChunkCompleteCount = StoredCount.Next(TotalChunkCompleteCount);
        Sdk.Analytics.GameEvents.CheckpointComplete();
        OnChunkSuccessfulPassed?.Invoke();
        CurrentChunk++;
    }

    private void CollectChunks()
    {
        chunks.Clear();
        for (var i = 0; i < Transform.ChildCount; i++)
            Transform.GetChild(i).SceneObject.GetComponentsInChildren(chunks);
    }
}
