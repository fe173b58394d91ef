using Ropeburn.GameFramework;
using Ropeburn.Gameplay;
using Ropeburn.Platform;
using Ropeburn.Platform.Ui;
using Ropeburn.Sdk.Remote;

namespace Ropeburn.Screens;

/// <summary>
/// Starts the duel: straight into the count-down, or every few taps, once enough rivals are beaten, through
/// the pre-duel bonus screen. How often is tuned remotely.
/// </summary>
public class TapToPlayButton : Actor
{
    /// <summary>Taps left before the next offer, for the run of the game; an offer needs it at 0 or below.</summary>
    public static int trysToShowUpgrades;

    public bool showUpgrades = true;
    public int showInterval = 3;
    public int showBonusUpgradesFrom = 3;
    public Button? button;

    public bool CanShowUpgrades => showUpgrades && LevelChunksController.TotalChunkCompleteCount >= showBonusUpgradesFrom && trysToShowUpgrades <= 0;

    protected override void OnCreate()
    {
        button ??= GetComponent<Button>();
        button?.OnClick.AddListener(OnClicked);
    }

    protected override void OnDestroy() => button?.OnClick.RemoveListener(OnClicked);

    protected override void OnEnable()
    {
        if (!RemoteConfig.IsReady)
            return;
        RemoteConfig.GetRemoteValue("show_gameplay_bonuses", ref showUpgrades);
        RemoteConfig.GetRemoteValue("show_gameplay_bonuses_from_chunk", ref showBonusUpgradesFrom);
        RemoteConfig.GetRemoteValue("show_gameplay_bonuses_interval", ref showInterval);
    }

    public void OnClicked()
    {
        if (CanShowUpgrades)
            ShowUpgrades();
        else
            ProceedToCountdown();
    }

    public void ShowUpgrades()
    {
        GameController.Instance.SetGameState(GameState.PRE_GAMEPLAY);
        trysToShowUpgrades = showInterval;
    }

    public void ProceedToCountdown()
    {
        trysToShowUpgrades--;
        GameController.Instance.SetGameState(GameState.COUNTDOWN);
    }
}
