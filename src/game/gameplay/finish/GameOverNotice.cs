namespace Ropeburn.Gameplay;

/// <summary>Tells the level that the duel's result has been shown to the player: true for a won duel.</summary>
public static class GameOverNotice
{
    public static event Action<bool>? Shown;

    public static void Raise(bool won) => Shown?.Invoke(won);
}
