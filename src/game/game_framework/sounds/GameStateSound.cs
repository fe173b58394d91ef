using Ropeburn.Platform;

namespace Ropeburn.GameFramework;

/// <summary>A sound that plays in some game states and, if asked, stops in the others.</summary>
public class GameStateSound : Actor
{
    public string sound = string.Empty;
    public List<GameState> validStates = [];
    public bool StopOnInvalidState;
    public float fadeIn;
    public float fadeOut;

    /// <summary>Multiplies the sound's own volume.</summary>
    public float volume;

    protected override void OnEnable() => GameController.Instance.OnGameStateChangedEvent += OnGameStateChanged;

    protected override void OnDisable()
    {
        if (GameController.InstanceExists)
            GameController.Instance.OnGameStateChangedEvent -= OnGameStateChanged;
    }

    private void OnGameStateChanged(GameState state, object[] args)
    {
        if (validStates.Contains(state))
            SoundsController.Instance.Play(sound, fadeIn, volume, Transform.Position);
        else if (StopOnInvalidState)
            SoundsController.Instance.Stop(sound, fadeOut);
    }
}
