using System.Collections;
using Ropeburn.GameFramework;
using Ropeburn.Platform;

namespace Ropeburn.Gameplay;

/// <summary>
/// When the player's tank runs dry in a duel, fills the rival's again a little later, once per level run, so
/// that a duel the player can no longer win still ends.
/// </summary>
public class GameRestarter : Actor, ILevelReset
{
    /// <summary>How long after the player's tank ran dry the rival is refuelled, in seconds.</summary>
    public const float RefuelDelay = 1.5f;

    public bool enumBegan;
    public Car? PlayerCar;
    public Car? BotCar;
    public SceneObject? OpponentSpawn;

    protected override void OnEnable() => LevelElementRegistration.Register(this);

    protected override void OnDisable() => LevelElementRegistration.Unregister(this);

    public void AssignCar() => PlayerCar = GetComponentInChildren<Car>();

    public void AssignBot() => BotCar = OpponentSpawn?.GetComponentInChildren<Car>();

    // A wait already under way still runs to its end.
    public void OnLevelReset() => enumBegan = false;

    protected override void OnUpdate()
    {
        if (PlayerCar is null || PlayerCar.fuel > 0f || enumBegan)
            return;
        if (GameController.Instance.CurrentGameState != GameState.GAMEPLAY)
            return;
        enumBegan = true;
        StartRoutine(RefuelLater());
    }

    private IEnumerator RefuelLater()
    {
        var waited = 0f;
        while (waited < RefuelDelay)
        {
            waited += Time.Delta;
            yield return null;
        }
        if (GameController.Instance.CurrentGameState == GameState.GAME_FINISHED)
            yield break;
        Debug.Log("Bot Refuelled ~ GAME RESTARTER");
        BotCar?.Refuel();
    }
}
