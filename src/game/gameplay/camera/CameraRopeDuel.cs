using Ropeburn.GameFramework;
using Ropeburn.Platform;

namespace Ropeburn.Gameplay;

/// <summary>
/// Chooses the duel camera's shot from the game state and, once the duel is decided, from its result: the
/// tap-to-play view, the count, the side view, and a closing shot for a won and a lost duel.
/// </summary>
public class CameraRopeDuel : Actor, ILevelReset, ILevelStop
{
    public const string Parameter = "CameraGameState";

    public ShotAnimator? anim;
    public string CameraGameState = string.Empty;
    public int animatorGameStateID;
    public GameStates current;

    private GameState shownState = GameState.ANY;

    /// <summary>The camera's own shot numbers, not the game's states.</summary>
    public enum GameStates
    {
        tapToPlay = 0,
        countDown = 1,
        gameplay = 2,
        PlayerWin = 3,
        BotWin = 4,
    }

    protected override void OnEnable() => LevelElementRegistration.Register(this);

    protected override void OnDisable() => LevelElementRegistration.Unregister(this);

    protected override void OnStart()
    {
        anim = GetComponent<ShotAnimator>();
        Set(GameStates.tapToPlay);
        anim?.SetInteger(Parameter, 0);
    }

    protected override void OnUpdate()
    {
        var state = GameController.Instance.CurrentGameState;
        switch (state)
        {
            case GameState.TAP_TO_PLAY:
                Set(GameStates.tapToPlay);
                break;
            case GameState.COUNTDOWN:
                Set(GameStates.countDown);
                break;
            case GameState.GAMEPLAY:
                Set(GameStates.gameplay);
                break;
        }
        anim?.SetInteger(Parameter, animatorGameStateID);
        if (state != shownState)
        {
            shownState = state;
            CameraGameState = state.ToString();
        }
    }

    public void OnLevelReset()
    {
    }

    public void OnLevelStop()
    {
        switch (FinishCollider.currentStatus)
        {
            case FinishCollider.Status.PlayerWon:
                Set(GameStates.PlayerWin);
                break;
            case FinishCollider.Status.PlayerLost:
                Set(GameStates.BotWin);
                break;
        }
    }

    private void Set(GameStates value)
    {
        current = value;
        animatorGameStateID = (int)value;
    }
}
