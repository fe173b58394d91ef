/*
 * Listens to the button beside it only while enabled, and turns each click into a state change on
 * the game controller.
 */
using Ropeburn.Platform;
using Ropeburn.Platform.Ui;

namespace Ropeburn.GameFramework;

/// <summary>A button that enters a game state, or, with <see cref="canSetLastState"/>, leaves it again when already there.</summary>
public class ChangeStateButton : Actor
{
    public GameState stateToChange;
    public bool canSetLastState;
    private Button? button;

    public GameState StateToChange => stateToChange;

    protected override void OnEnable()
    {
        // Looked up once and kept; a missing button throws before any listener is added.
        button ??= GetComponent<Button>()
            ?? throw new InvalidOperationException($"The state button on '{Name}' has no button beside it");
        button.OnClick.AddListener(OnClick);
    }

    /// <summary>
    /// Undoes OnEnable's subscription, since otherwise each re-enable would add the listener again.
    /// </summary>
    protected override void OnDisable() => button?.OnClick.RemoveListener(OnClick);

    private void OnClick()
    {
        var game = GameController.Instance;
        if (canSetLastState && game.CurrentGameState == stateToChange)
            game.SetLastGameState();
        else
            game.SetGameState(stateToChange);
    }
}
