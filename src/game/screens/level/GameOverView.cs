using System.Numerics;
using Arbolith.Localization;
using Ropeburn.GameFramework;
using Ropeburn.Gameplay;
using Ropeburn.Gameplay.Crates;
using Ropeburn.Platform;
using Ropeburn.Platform.Rendering;
using Ropeburn.Platform.Ui;
using Ropeburn.Vehicles;

namespace Ropeburn.Screens;

/// <summary>
/// The screen after a decided duel: it says who won, puts the win's prizes into the reward depot, offers the
/// duel's coins plainly (x1) or multiplied by the reward dial, pays them once, and moves the level on: the
/// same rival again after a loss, the next one after a win, or, after the last rival, a rare crate and the
/// level's completion.
/// </summary>
public class GameOverView : ActorSingleton<GameOverView>
{
    public UiAnimation? uiAnimation;
    public string winSound = "Win";
    public string looseSound = "Lose";
    public Sprite? winHeaderSprite;
    public Sprite? failHeaderSprite;
    public Image? header;
    public Label? headerText;
    public SceneObject? buttons;
    public NormalRewardButton? normalRewardButton;
    public ClockRewardButton? clockRewardButton;

    private Button[]? allButtons;
    private bool paid;

    /// <summary>Raised once per showing of the screen: true for a won duel.</summary>
    public static event Action<bool>? Shown
    {
        add => GameOverNotice.Shown += value;
        remove => GameOverNotice.Shown -= value;
    }

    /// <summary>Raised after the coins were paid and the level was restarted or completed.</summary>
    public event Action? RewardClicked;

    /// <summary>Whether the coins of this showing have been paid.</summary>
    public bool IsPaid => paid;

    protected override void OnCreate()
    {
        base.OnCreate();
        uiAnimation ??= GetComponent<UiAnimation>()
            ?? throw new InvalidOperationException($"The game-over screen '{Name}' has no panel on its object");
        normalRewardButton ??= GetComponentInChildren<NormalRewardButton>(includeInactive: true);
        clockRewardButton ??= GetComponentInChildren<ClockRewardButton>(includeInactive: true);
        uiAnimation.OnShow.AddListener(OnShow);
        uiAnimation.OnShowEnd.AddListener(OnShown);
        if (normalRewardButton is not null)
            normalRewardButton.rewardedCompleted += NormalRewardCompleted;
        if (clockRewardButton is not null)
            clockRewardButton.rewardedCompleted += ClockRewardCompleted;
    }

    protected override void OnDestroy()
    {
        if (normalRewardButton is not null)
            normalRewardButton.rewardedCompleted -= NormalRewardCompleted;
        if (clockRewardButton is not null)
            clockRewardButton.rewardedCompleted -= ClockRewardCompleted;
        base.OnDestroy();
    }

    public void OnShow()
    {
        paid = false;
        buttons?.SetActive(true);
        if (FinishCollider.currentStatus == FinishCollider.Status.PlayerWon)
        {
            // Asked before the win is counted: rate-me sees the rivals beaten before this one.
            WindowsManager.Generic.rateMe?.Show();
            SoundsController.Instance.Play(winSound, 0f, 1f, Vector3.Zero);
            GiveRewardCash();
            GivePartReward();
            OweLevelCompletion();
            if (headerText is not null)
                headerText.Text = LocalizationController.GetString("results");
            if (header is not null)
                header.Sprite = winHeaderSprite;
            GameOverNotice.Raise(true);
            FinishCollider.currentStatus = FinishCollider.Status.NotResolved;
        }
        else
        {
            SoundsController.Instance.Play(looseSound, 0f, 1f, Vector3.Zero);
            if (headerText is not null)
                headerText.Text = LocalizationController.GetString("failed");
            if (header is not null)
                header.Sprite = failHeaderSprite;
            GameOverNotice.Raise(false);
        }
        // Stored in this frame with the win (or the loss): a game closed before the player takes them pays them later.
        OwedRewards.OweDuelCoins(LevelStatistics.TotalReward);
        ToggleAllButtons(false);
    }

    public void OnShown() => ToggleAllButtons(true);

    public void NormalRewardCompleted() => RewardCompleted(false);

    public void ClockRewardCompleted() => RewardCompleted(true);

    /// <summary>Pays the duel's coins and moves the level on; only the first payment of a showing counts.</summary>
    public void RewardCompleted(bool withMultiplier)
    {
        if (paid)
            return;
        paid = true;
        LevelStatistics.Consume(withMultiplier);
        OwedRewards.DuelCoinsPaid();
        if (LevelChunksController.Instance is { IsAllChunksCompleted: true })
        {
            if (RewardsDepot.IsAnyCrate)
                RewardsDepot.GiveAllToPlayer(CompleteLevel, CratesController.CrateType.Rare);
            else
                CompleteLevel();
            return;
        }
        LevelBase.instance?.RestartLevel();
        RewardClicked?.Invoke();
    }

    public void CompleteLevel()
    {
        WorldsConfigs.Instance?.CurrentWorld.levelsConfig?.CurrentConfig?.CompleteLevel();
        OwedRewards.LevelCompleted();
        RewardClicked?.Invoke();
    }

    // Before the win is counted, while the beaten rival is still the current one. The level's end prizes come in a
    // rare crate, also when the game closes before that crate and hands them out after its next launch.
    private static void OweLevelCompletion()
    {
        if (LevelChunksController.Instance is not { IsLastChunk: true } chunks)
            return;
        if (RewardsDepot.IsAnyCrate)
            RewardsDepot.DueInRareCrate();
        if (WorldsConfigs.Instance?.CurrentWorld.levelsConfig?.CurrentConfig is { } level)
            OwedRewards.OweLevelCompletion(level.sceneName, chunks.CurrentChunkKey);
    }

    public void GiveRewardCash()
    {
        if (LevelChunk.CurrentChunk?.settings is { additionalCashAfterWin: > 0 } settings)
            RewardsDepot.Add(null, CurrencyController.Instance.mainCurrency, settings.additionalCashAfterWin);
    }

    public void GivePartReward()
    {
        if (LevelChunksController.Instance is { IsLastChunk: true })
        {
            if (CustomVehicleLoader.OpponentVehicle is { IsUnlocked: false } rivalVehicle)
                RewardsDepot.Add(rivalVehicle, null, 0);
            return;
        }
        if (VehicleLoader.PlayerVehicle?.GetRandomPart() is { } part)
            RewardsDepot.Add(part, null, 0);
    }

    /// <summary>Shows or hides the pictures of every button below the screen.</summary>
    public void ToggleAllButtons(bool interactable)
    {
        if (allButtons is null)
        {
            var found = new List<Button>();
            SceneObject.GetComponentsInChildren(found, includeInactive: true);
            allButtons = [.. found];
        }
        foreach (var button in allButtons)
        {
            if (button.TargetGraphic is { } graphic)
                graphic.SceneObject.SetActive(interactable);
        }
    }
}
