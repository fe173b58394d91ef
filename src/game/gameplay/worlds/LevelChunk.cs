using Ropeburn.Platform;

namespace Ropeburn.Gameplay;

/// <summary>
/// One rival's part of a level scene: its child objects (the rival's car and its props) are active only while
/// it is the current rival.
/// </summary>
public class LevelChunk : Actor
{
    public static LevelChunk? CurrentChunk;

    public LevelChunk? nextChunk;
    public ChunkSettings? settings;
    public Action? completed;

    private bool listening;

    public bool HaveNext => nextChunk is not null;

    public void Init(LevelChunk? next) => nextChunk = next;

    public void OnEnter(Action callback)
    {
        completed = callback;
        SetChildrenActive(true);
        CurrentChunk = this;
        settings?.Enter();
        if (!listening)
        {
            GameOverNotice.Shown += OnGameOverShown;
            listening = true;
        }
    }

    public void OnExit()
    {
        SetChildrenActive(false);
        StopListening();
    }

    /// <summary>The game-over screen has shown the duel's result.</summary>
    public void OnGameOverShown(bool won)
    {
        if (won)
            completed?.Invoke();
    }

    public void OnWin() => completed?.Invoke();

    protected override void OnDestroy()
    {
        StopListening();
        if (CurrentChunk == this)
            CurrentChunk = null;
    }

    private void StopListening()
    {
        if (listening)
            GameOverNotice.Shown -= OnGameOverShown;
        listening = false;
    }

    private void SetChildrenActive(bool active)
    {
        for (var i = 0; i < Transform.ChildCount; i++)
            Transform.GetChild(i).SceneObject.SetActive(active);
    }
}
