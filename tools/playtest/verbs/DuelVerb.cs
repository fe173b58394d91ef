using Ropeburn.Content;
using Ropeburn.Content.Levels;
using Ropeburn.GameFramework;
using Ropeburn.Gameplay;
using Ropeburn.Platform;
using Ropeburn.Playtest.Core;
using Ropeburn.Playtest.Drivers;

namespace Ropeburn.Playtest.Verbs;

/// <summary>
/// One duel without a window, from a save prepared at the given level and rival: the driver presses the start
/// button where it is on the screen and works the pedal with Space, watching the rev gauge.
/// </summary>
public sealed class DuelVerb : IVerb
{
    private const double MaxSeconds = 60;

    public string Name => "duel";

    public string Usage => "--level N --rival N --driver skilled|casual|hold|idle [--window]: one duel, without a window unless asked (level and rival count from 0); in the window the presses go through the X server";

    public void Run(PlaytestContext context, VerbArgs args, Dictionary<string, object?> result)
    {
        var level = args.Int("level", 0);
        var rival = args.Int("rival", 0);
        var driver = PedalDriver.ByName(args.String("driver") ?? "skilled");
        var window = args.Has("window");
        args.RejectUnknown();
        if (level < 0 || level >= Campaign.Levels.Length)
            throw new PlaytestException($"there is no level {level}: the campaign has levels 0 to {Campaign.Levels.Length - 1}");

        CampaignSave.Prepare(level, rival);
        using var runner = context.OpenRunner(window, 1280, 720, window ? PressMethod.XDoTool : PressMethod.WindowQueue);
        void Space(bool down)
        {
            if (runner is WindowedRunner w)
                w.Space(down);
            else if (down)
                Input.Feed.KeyDown(Key.Space);
            else
                Input.Feed.KeyUp(Key.Space);
        }

        GameContent.Boot();
        FirstLaunch.ReachTapToPlay(runner);
        runner.Hold(0.5);
        var coinsBefore = CurrencyController.Instance.mainCurrency.Value;
        var settled = DuelSettlement.SettledCount;
        runner.Press(Level1Hud.StartButtonName);

        double playStart = -1;
        double end = -1;
        var frames = (int)(MaxSeconds / runner.FrameSeconds);
        for (var i = 0; i < frames && DuelSettlement.SettledCount == settled; i++)
        {
            if (playStart < 0 && GameController.Instance.CurrentGameState == GameState.GAMEPLAY)
                playStart = Time.Now;
            var wasDown = driver.Pressed;
            var down = playStart >= 0 && Car.playerCar is { } car && driver.Decide(car, runner.FrameSeconds);
            if (down != wasDown)
                Space(down);
            runner.Step();
        }
        end = Time.Now;
        if (driver.Pressed)
            Space(false);
        // The reward is paid as the duel settles; a moment more lets the store write it.
        runner.Hold(1);

        var decided = DuelSettlement.SettledCount != settled;
        result["level"] = level;
        result["rival"] = rival;
        result["driver"] = driver.Name;
        result["result"] = !decided ? "undecided" : DuelSettlement.LastResult == FinishCollider.Status.PlayerWon ? "won" : "lost";
        result["seconds"] = playStart < 0 ? 0 : Math.Round(end - playStart, 2);
        result["coins"] = CurrencyController.Instance.mainCurrency.Value - coinsBefore;
        result["balanceBefore"] = coinsBefore;
        result["balance"] = CurrencyController.Instance.mainCurrency.Value;
        Prefs.Flush();
        if (!decided)
        {
            result["paused"] = GameLoop.IsPaused;
            result["state"] = GameController.Instance.CurrentGameState.ToString();
            result["popup"] = ControlLocator.Find(FirstLaunch.AcceptControl) is not null;
        }
        if (!decided)
            throw new PlaytestException($"the duel was not decided within {MaxSeconds} s");
    }
}
