/*
 * Looks up the image and subscribes to the game controller's state event in OnStart, so only
 * changes raised after that tint it. Each change scans the entries in array order, and OnDestroy
 * ends the subscription.
 */
using Ropeburn.GameFramework;
using Ropeburn.Platform;
using Ropeburn.Platform.Ui;

namespace Ropeburn.Screens;

/// <summary>Tints an image by the game state it changes to; a state without an entry leaves the colour.</summary>
public class GameStateImage : Actor
{
    public GameStateColor[] gameStateColors = [];

    private Image? image;
    private bool subscribed;

    protected override void OnStart()
    {
        image = GetComponent<Image>();
        GameController.Instance.OnGameStateChangedEvent += OnStateChanged;
        subscribed = true;
    }

    protected override void OnDestroy()
    {
        // Checked first so that teardown does not reach for a controller that is already gone.
        if (subscribed && GameController.InstanceExists)
            GameController.Instance.OnGameStateChangedEvent -= OnStateChanged;
        subscribed = false;
    }

    private void OnStateChanged(GameState state, object[] args)
    {
        if (image is null)
            return;
        foreach (var entry in gameStateColors)
        {
            if (entry.state == state)
            {
                image.Color = entry.color;
                // The first match wins: a later entry for the same state is never used.
                return;
            }
        }
    }
}
