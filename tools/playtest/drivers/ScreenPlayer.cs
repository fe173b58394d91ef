using Ropeburn.Content.Screens.Crates;
using Ropeburn.Content.Screens.Level;
using Ropeburn.GameFramework;
using Ropeburn.Gameplay;
using Ropeburn.Gameplay.Crates;
using Ropeburn.Platform;
using Ropeburn.Playtest.Core;
using Ropeburn.Screens.Crates;

namespace Ropeburn.Playtest.Drivers;

/// <summary>
/// Plays whatever screen is up, one frame at a time, as a player would: it taps a crate open and collects it,
/// presses play at tap-to-play, works the pedal in the duel and takes the coins after it. It looks at the
/// screen and the game's state, and acts only through presses and Space. It keeps a ledger of what each duel
/// and crate said it would pay, to check against the balance.
/// </summary>
public sealed class ScreenPlayer
{
    /// <summary>How the player takes a duel's coins.</summary>
    public enum Reward
    {
        /// <summary>The plain x1 button.</summary>
        X1,

        /// <summary>The x1 button pressed twice at once.</summary>
        X1Twice,

        /// <summary>The reward dial, its video watched to the end.</summary>
        DialWatched,

        /// <summary>The reward dial, its video closed early; then the x1 button that comes back.</summary>
        DialCancelled,
    }

    // A player looks for a moment before pressing, and does not hammer a button every frame.
    private const double PressGapSeconds = 0.4;
    private const double CrateTapGapSeconds = 0.35;
    private const double HouseAdLookSeconds = 1;

    private readonly IRunner runner;
    private readonly PedalDriver driver;
    private double nextPress;
    private StandIns.CrossPromo.CreativeOverlay? houseSeen;
    private double houseSeenAt;
    private bool crateCounted;

    private readonly Reward[] rewards;
    private bool dialTried;
    private int lastTotal;
    private float lastMultiplier = 1f;
    private bool paying;

    /// <summary>Whether a decided duel's coins are still to be paid and counted.</summary>
    public bool IsPaying => paying;

    public ScreenPlayer(IRunner runner, PedalDriver driver, params Reward[] rewards)
    {
        this.runner = runner;
        this.driver = driver;
        this.rewards = rewards.Length > 0 ? rewards : [Reward.X1];
        GameOverNotice.Shown += OnResultShown;
    }

    /// <summary>Stops listening to the results.</summary>
    public void Detach() => GameOverNotice.Shown -= OnResultShown;

    public int Duels { get; private set; }
    public int Wins { get; private set; }
    public int Losses { get; private set; }
    public int CratesOpened { get; private set; }
    public int VideosWatched { get; private set; }
    public double ShortestDuel { get; private set; } = double.MaxValue;
    public double LongestDuel { get; private set; }

    /// <summary>How the coins of the duel now on show are taken.</summary>
    public Reward Plan => rewards[Math.Max(0, Duels - 1) % rewards.Length];

    /// <summary>The ways the coins were taken, duel by duel.</summary>
    public List<string> RewardsTaken { get; } = [];

    /// <summary>Coins the duels and crates said they pay, summed.</summary>
    public long Promised { get; private set; }

    /// <summary>Where the payments are also kept, in order, beside what is spent; none when nobody keeps the balance.</summary>
    public CoinLedger? Balance { get; set; }

    /// <summary>What the player did last, for a reader of the output.</summary>
    public string LastAction { get; private set; } = "nothing";

    private double duelStart = -1;

    /// <summary>Game seconds since the duel now under way began, 0 between duels.</summary>
    public double DuelSeconds => duelStart < 0 ? 0 : Time.Now - duelStart;
    private bool spaceDown;

    /// <summary>Acts once on what is on the screen, then lets one frame pass.</summary>
    public void Step()
    {
        Act();
        runner.Step();
    }

    /// <summary>Lets go of the pedal, as a player leaving the game would.</summary>
    public void Release()
    {
        if (spaceDown)
            Space(false);
    }

    /// <summary>
    /// When set and true at tap-to-play, the player heads for the garage by the MENU button instead of pressing
    /// PLAY. (The versus table's upgrade button is there only once the table shows, after a few rivals.)
    /// </summary>
    public Func<bool>? WantsGarage { get; set; }

    /// <summary>
    /// Answers whatever covers the screen (an ad, a crate, rate-me, a tutorial) and says whether it did, without
    /// letting a frame pass; what lies beneath is someone else's to play.
    /// </summary>
    public bool AnswerOverlays()
    {
        Ledger();
        if (AdOnShow() || CrateOnShow())
            return true;
        if (Time.Now < nextPress)
            return false;
        if (PressFirst([RateMeWindow.LaterButtonName, TutorialContent.GotItButtonName]))
        {
            nextPress = Time.Now + PressGapSeconds;
            return true;
        }
        return false;
    }

    private void Act()
    {
        var state = GameController.Instance.CurrentGameState;
        Ledger();
        if (AdOnShow())
            return;
        if (CrateOnShow())
            return;
        if (state == GameState.GAMEPLAY && Car.playerCar is { } car)
        {
            if (duelStart < 0)
                duelStart = Time.Now;
            var down = driver.Decide(car, runner.FrameSeconds);
            if (down != spaceDown)
                Space(down);
            return;
        }
        Release();
        if (Time.Now < nextPress)
            return;
        // A window over the screen is answered first: rate-me is put off, a tutorial is understood.
        string[] buttons = state switch
        {
            GameState.TAP_TO_PLAY when WantsGarage?.Invoke() == true => [RateMeWindow.LaterButtonName, TutorialContent.GotItButtonName, TapToPlayPanel.MenuButtonName, TapToPlayPanel.PlayButtonName],
            GameState.TAP_TO_PLAY => [RateMeWindow.LaterButtonName, TutorialContent.GotItButtonName, TapToPlayPanel.PlayButtonName],
            GameState.PRE_GAMEPLAY => [RateMeWindow.LaterButtonName, TutorialContent.GotItButtonName, BonusPanel.NoThanksButtonName],
            GameState.GAME_FINISHED => [RateMeWindow.LaterButtonName, TutorialContent.GotItButtonName, GameOverPanel.X1ButtonName],
            _ => [RateMeWindow.LaterButtonName, TutorialContent.GotItButtonName],
        };
        if (state == GameState.GAME_FINISHED && !dialTried && Plan is Reward.DialWatched or Reward.DialCancelled && ControlLocator.Find(GameOverPanel.DialName) is { } dial
            && ControlLocator.Find(GameOverPanel.X1ButtonName) is not null)
        {
            runner.Press(dial);
            dialTried = true;
            LastAction = "tapped the reward dial";
            nextPress = Time.Now + PressGapSeconds;
            return;
        }
        if (state == GameState.GAME_FINISHED && dialTried && Plan == Reward.DialWatched && ControlLocator.Find(GameOverPanel.CollectButtonName) is { } collect)
        {
            runner.Press(collect);
            LastAction = "collected the multiplied coins";
            nextPress = Time.Now + PressGapSeconds;
            return;
        }
        if (state == GameState.GAME_FINISHED && Plan == Reward.X1Twice && ControlLocator.Find(GameOverPanel.X1ButtonName) is { } x1)
        {
            // Two quick presses, as an impatient player gives: the coins must come once.
            runner.Press(x1);
            runner.Press(x1);
            LastAction = "pressed the x1 button twice";
            nextPress = Time.Now + PressGapSeconds;
            return;
        }
        if (PressFirst(buttons))
            nextPress = Time.Now + PressGapSeconds;
    }

    /// <summary>Counts a duel's coins once they are paid: the run's reward, at the dial's multiplier, goes to nothing.</summary>
    private void Ledger()
    {
        if (!paying)
            return;
        if (LevelStatistics.TotalReward > 0 || LevelStatistics.multiplier != 1f)
        {
            lastTotal = LevelStatistics.TotalReward;
            lastMultiplier = LevelStatistics.multiplier;
        }
        var paid = LevelStatistics.timeInBest == 0f;
        if (!paid)
            return;
        paying = false;
        var amount = lastMultiplier != 1f && Plan == Reward.DialWatched ? (int)(lastMultiplier * lastTotal) : lastTotal;
        Promised += amount;
        Balance?.Pay(amount);
        lastTotal = 0;
        lastMultiplier = 1f;
    }

    /// <summary>An ad over the game: a rewarded video is watched to its end, or closed at once when the plan says so.</summary>
    private bool AdOnShow()
    {
        if (StandIns.CrossPromo.WebViewStandIns.FullScreen is { } house)
            return HouseAdOnShow(house);
        if (StandIns.Sdk.Ads.LocalAdScreen.Current is not { } ad)
            return false;
        Release();
        if (Time.Now < nextPress)
            return true;
        var rewarded = ad.Format == StandIns.Sdk.Ads.LocalAdFormat.Rewarded;
        // What the ad shows: the countdown ends in the reward being earned.
        var earned = ad.RewardEarned;
        var closeNow = rewarded ? earned || Plan == Reward.DialCancelled : ad.CanClose;
        if (closeNow && ControlLocator.Find("Close") is { } close)
        {
            runner.Press(close);
            if (rewarded && earned)
                VideosWatched++;
            LastAction = rewarded && !earned ? "closed the video early" : "closed an ad";
            nextPress = Time.Now + PressGapSeconds;
        }
        return true;
    }

    /// <summary>A house ad over the game, closed by its close control: a rewarded one once it says the reward is earned.</summary>
    private bool HouseAdOnShow(StandIns.CrossPromo.CreativeOverlay house)
    {
        Release();
        // A player looks at what has come up before reaching for its close control.
        if (house != houseSeen)
        {
            houseSeen = house;
            houseSeenAt = Time.Now;
        }
        if (Time.Now < nextPress || Time.Now - houseSeenAt < HouseAdLookSeconds)
            return true;
        var rewarded = house.Kind == StandIns.CrossPromo.CreativeKind.Rewarded;
        var earned = house.Watched;
        if ((!rewarded || earned || Plan == Reward.DialCancelled) && ControlLocator.Find("CrossPromoCloseButton") is { } close)
        {
            runner.Press(close);
            if (rewarded && earned)
                VideosWatched++;
            LastAction = rewarded && !earned ? "closed the house video early" : "closed a house ad";
            nextPress = Time.Now + PressGapSeconds;
        }
        return true;
    }

    /// <summary>Handles the crates window while it is up: taps until the chest opens, then collects.</summary>
    private bool CrateOnShow()
    {
        if (CratesView.Instance is not { } view || !view.SceneObject.ActiveInHierarchy || !CratesController.Instance.cratesWindow.IsShown)
        {
            crateCounted = false;
            return false;
        }
        Release();
        if (Time.Now < nextPress)
            return true;
        if (view.CanClose)
        {
            if (!crateCounted)
            {
                crateCounted = true;
                CratesOpened++;
                Promised += view.TotalCoinsReward;
                Balance?.Pay(view.TotalCoinsReward);
            }
            if (ControlLocator.Find(CratesWindow.ConfirmName) is { } confirm)
            {
                runner.Press(confirm);
                LastAction = "collected a crate";
                nextPress = Time.Now + PressGapSeconds;
            }
            return true;
        }
        if (ControlLocator.Find(CratesWindow.TapAreaName) is { } area)
        {
            runner.Press(area);
            LastAction = "tapped the crate";
            nextPress = Time.Now + CrateTapGapSeconds;
        }
        return true;
    }

    /// <summary>The result has been shown to the player: counts the duel with the coins it says it pays.</summary>
    private void OnResultShown(bool won)
    {
        Duels++;
        if (won)
            Wins++;
        else
            Losses++;
        // The coins are counted as they are paid, at the multiplier the dial shows then.
        paying = true;
        dialTried = false;
        RewardsTaken.Add(Plan.ToString());
        if (duelStart >= 0)
        {
            var seconds = Time.Now - duelStart;
            ShortestDuel = Math.Min(ShortestDuel, seconds);
            LongestDuel = Math.Max(LongestDuel, seconds);
        }
        duelStart = -1;
        LastAction = won ? "won a duel" : "lost a duel";
    }

    private bool PressFirst(IEnumerable<string> names)
    {
        foreach (var name in names)
        {
            if (ControlLocator.Find(name) is { } rect)
            {
                runner.Press(rect);
                LastAction = "pressed " + name;
                return true;
            }
        }
        return false;
    }

    private void Space(bool down)
    {
        spaceDown = down;
        if (runner is WindowedRunner w)
            w.Space(down);
        else if (down)
            Input.Feed.KeyDown(Key.Space);
        else
            Input.Feed.KeyUp(Key.Space);
    }
}
