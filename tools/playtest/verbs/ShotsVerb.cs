using Ropeburn.Content;
using Ropeburn.Content.Levels;
using Ropeburn.GameFramework;
using Ropeburn.Gameplay;
using Ropeburn.Platform;
using Ropeburn.Playtest.Core;
using Ropeburn.Playtest.Drivers;

namespace Ropeburn.Playtest.Verbs;

/// <summary>
/// Takes a picture of every screen and level in a real window: level 1 before, during and after a duel that a
/// skilled driver plays, the house ads, and every vehicle. The files are named after what they show.
/// </summary>
public sealed class ShotsVerb : IVerb
{
    public string Name => "shots";

    public string Usage => "--out DIR [--language L] [--size WxH] [--level N] [--quality low|high]: every screen and level to a PNG; with a level (counted from 0), its duel from a save prepared there, at the quality level the save names (the benchmark's choice when none)";

    public void Run(PlaytestContext context, VerbArgs args, Dictionary<string, object?> result)
    {
        var output = args.String("out") ?? throw new PlaytestException("--out DIR is needed");
        var language = args.String("language");
        var (w, h) = args.Size("size", 1280, 720);
        var level = args.Int("level", 0);
        var quality = args.String("quality");
        args.RejectUnknown();
        if (level < 0 || level >= Campaign.Levels.Length)
            throw new PlaytestException($"there is no level {level}: the campaign has levels 0 to {Campaign.Levels.Length - 1}");
        // A player with three rivals beaten, at the second rival of the level: the versus table and the bonus
        // screen are offered, and the reward dial sweeps after the duel.
        CampaignSave.Prepare(level, 1);
        CampaignSave.Beaten(3);
        switch (quality)
        {
            case null:
                break;
            case "low":
                QualitySave.Prepare(QualitySave.Low);
                break;
            case "high":
                QualitySave.Prepare(QualitySave.High);
                break;
            default:
                throw new PlaytestException($"unknown quality '{quality}' (low, high)");
        }
        var prefix = $"level{level + 1}-";
        // A first launch takes the system's language, so the pictures are taken on a system set to it.
        if (language is not null)
            App.SystemCulture = ShotLanguages.Culture(language);
        Directory.CreateDirectory(output);
        var shots = new List<string>();
        using var runner = context.OpenRunner(true, w, h);
        using var houseAds = new HouseAdShots();

        void Shot(string name)
        {
            var file = Path.Combine(output, name + ".png");
            runner.Screenshot(file);
            shots.Add(Path.GetFileName(file));
        }

        GameContent.Boot();
        if (runner.StepUntil(() => ControlLocator.Find(FirstLaunch.AcceptControl) is not null, 15))
        {
            runner.Hold(0.8);
            Shot("privacy-popup");
        }
        FirstLaunch.ReachTapToPlay(runner);
        runner.Hold(1.5);
        Shot(prefix + "tap-to-play");

        using var screens = new DuelScreens();
        runner.Press(Content.Screens.Level.TapToPlayPanel.PlayButtonName);
        runner.Hold(0.8);
        if (GameController.Instance.CurrentGameState == GameState.PRE_GAMEPLAY)
        {
            Shot(prefix + "bonuses");
            runner.Press(Content.Screens.Level.BonusPanel.NoThanksButtonName);
        }
        runner.Hold(1.2);
        Shot(prefix + "count-down");

        var driver = PedalDriver.ByName("skilled");
        double playStart = -1;
        var midTaken = false;
        for (var i = 0; i < 60 * 60 && screens.Decided == 0 && !(playStart >= 0 && FinishCollider.IsDecided); i++)
        {
            if (playStart < 0 && GameController.Instance.CurrentGameState == GameState.GAMEPLAY)
                playStart = Time.Now;
            var was = driver.Pressed;
            var down = playStart >= 0 && Car.playerCar is { } car && driver.Decide(car, runner.FrameSeconds);
            if (down != was)
            {
                if (down)
                    Input.Feed.KeyDown(Key.Space);
                else
                    Input.Feed.KeyUp(Key.Space);
            }
            runner.Step();
            if (!midTaken && playStart >= 0 && Time.Now - playStart > 4)
            {
                Shot(prefix + "duel");
                midTaken = true;
            }
        }
        Input.Feed.KeyUp(Key.Space);
        // The duel is decided: the loser is thrown into the air before the result screens come up.
        runner.Hold(0.35);
        Shot(prefix + "won-explosion");
        runner.StepUntil(() => screens.Decided > 0, 10);
        runner.Hold(DuelScreens.ButtonsReadySeconds);
        if (ControlLocator.Find(Content.Screens.Level.RateMeWindow.LaterButtonName) is { } later)
        {
            runner.Hold(0.5);
            Shot("rate-me");
            runner.Press(later);
            runner.Hold(0.5);
        }
        Shot(prefix + "game-over");
        TakeTheDialOrTheCoins(runner, Shot, prefix);
        runner.StepUntil(() => GameController.Instance.CurrentGameState == GameState.TAP_TO_PLAY && Car.playerCar is not null, 20);
        runner.Hold(1.2);
        OpenCrates(runner, Shot, prefix);
        Shot(prefix + "next-rival");
        runner.Press(Content.Screens.Level.TapToPlayPanel.HowToPlayButtonName);
        runner.Hold(2.2);
        Shot("how-to-play");
        runner.Press(Content.Screens.Level.TutorialContent.GotItButtonName);
        runner.Hold(0.6);
        houseAds.Take(runner, Shot);
        MenuShots.Take(runner, Shot);
        GarageShots.Take(runner, Shot);

        // Every vehicle in its own paint: low from three-quarters, and side on as in the duel.
        foreach (var entry in Content.Vehicles.VehicleCatalog.All)
        {
            var name = entry.Vehicle.name;
            context.LoadScene(runner, Content.Vehicles.VehicleShowroom.SceneFor(name));
            runner.Hold(0.5);
            Shot("vehicle-" + name.ToLowerInvariant());
            context.LoadScene(runner, Content.Vehicles.VehicleShowroom.SideSceneFor(name));
            runner.Hold(0.5);
            Shot("vehicle-" + name.ToLowerInvariant() + "-side");
        }
        CrateShots.Take(context, runner, Shot);

        result["shots"] = shots;
        result["out"] = output;
    }

    // The dial is the main action: a tap asks for a video, and a watched one shows the reward view. Without a
    // video to play the player takes the plain coins instead.
    private static void TakeTheDialOrTheCoins(IRunner runner, Action<string> shot, string prefix)
    {
        runner.Press(Content.Screens.Level.GameOverPanel.DialName);
        runner.Hold(1.0);
        if (StandIns.Sdk.Ads.LocalAdScreen.Current is not null)
        {
            shot("rewarded-video");
            runner.Hold(StandIns.Sdk.Ads.LocalAdScreen.RewardedLength + 0.5);
            runner.Press("Close");
            runner.Hold(2.0);
            shot(prefix + "reward-view");
            runner.Press(Content.Screens.Level.GameOverPanel.CollectButtonName);
        }
        else
        {
            shot(prefix + "no-video");
            runner.Hold(2.5);
            runner.Press(Content.Screens.Level.GameOverPanel.X1ButtonName);
        }
        runner.Hold(0.45);
        shot("coins-fly-in");
    }

    // A won duel may hand out a crate before the next rival: it is opened as a player does, tapped and collected.
    // The first crate's coins are seen arriving: the top bar holds the amount before the crate, then counts up.
    private static void OpenCrates(IRunner runner, Action<string> shot, string prefix)
    {
        for (var crate = 0; crate < 3 && ControlLocator.Find(Content.Screens.Crates.CratesWindow.TapAreaName) is not null; crate++)
        {
            for (var tap = 0; tap < 6 && ControlLocator.Find(Content.Screens.Crates.CratesWindow.ConfirmName) is null; tap++)
            {
                runner.Press(Content.Screens.Crates.CratesWindow.TapAreaName);
                runner.Hold(0.8);
            }
            runner.Hold(0.8);
            if (ControlLocator.Find(Content.Screens.Crates.CratesWindow.ConfirmName) is { } confirm)
            {
                if (crate == 0)
                    shot(prefix + "crate-won");
                runner.Press(confirm);
            }
            if (crate == 0)
            {
                runner.Hold(0.2);
                shot(prefix + "crate-coins-held");
                runner.Hold(1.3);
                shot(prefix + "crate-coins-counting");
                runner.Hold(0.8);
                shot(prefix + "crate-coins-counted");
            }
            else
            {
                runner.Hold(1.2);
            }
        }
    }
}
