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
/// skilled driver plays, and the house ads. The files are named after what they show.
/// </summary>
public sealed class ShotsVerb : IVerb
{
    public string Name => "shots";

    public string Usage => "--out DIR [--language L] [--size WxH]: every screen and level to a PNG";

    public void Run(PlaytestContext context, VerbArgs args, Dictionary<string, object?> result)
    {
        var output = args.String("out") ?? throw new PlaytestException("--out DIR is needed");
        var language = args.String("language");
        var (w, h) = args.Size("size", 1280, 720);
        args.RejectUnknown();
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
        Shot("level1-tap-to-play");

        var settled = DuelSettlement.SettledCount;
        runner.Press(Level1Hud.StartButtonName);
        runner.Hold(1.2);
        Shot("level1-count-down");

        var driver = PedalDriver.ByName("skilled");
        double playStart = -1;
        var midTaken = false;
        for (var i = 0; i < 60 * 60 && DuelSettlement.SettledCount == settled; i++)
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
                Shot("level1-duel");
                midTaken = true;
            }
        }
        Input.Feed.KeyUp(Key.Space);
        runner.Hold(0.6);
        Shot("level1-won-explosion");
        runner.Hold(2.5);
        Shot("level1-after-duel");
        houseAds.Take(runner, Shot);
        MenuShots.Take(runner, Shot);
        GarageShots.Take(runner, Shot);

        result["shots"] = shots;
        result["out"] = output;
    }
}
