using System.Numerics;
using Ropeburn.Content;
using Ropeburn.GameFramework;
using Ropeburn.Gameplay;
using Ropeburn.Platform;
using Ropeburn.Playtest.Core;
using Ropeburn.Playtest.Drivers;

namespace Ropeburn.Playtest.Verbs;

/// <summary>
/// A monkey on the real game without a window: for the given frames it taps, holds and drags at random points,
/// presses random keys, resizes the window and takes its focus away, as the window's events would. It notes
/// every distinct situation it reaches, and whether the game stood still for a long time. Then a skilled player
/// takes over from wherever the monkey left it and must be able to finish a duel.
/// </summary>
public sealed class MonkeyVerb : IVerb
{
    // The game has not moved for this long while being pressed at: it is stuck.
    private const double StuckSeconds = 90;
    private const double ProofSeconds = 240;

    private static readonly Key[] Keys = [Key.Space, Key.Space, Key.Space, Key.Back, Key.Enter, Key.Alpha1, Key.R, Key.P, Key.Tab, Key.Left, Key.Right];

    public string Name => "monkey";

    public string Usage => "--frames N: random taps, drags, keys, resizes and focus changes without a window, then a duel played to its end";

    public void Run(PlaytestContext context, VerbArgs args, Dictionary<string, object?> result)
    {
        var frames = args.Int("frames", 6000);
        args.RejectUnknown();
        if (frames < 0)
            throw new PlaytestException("--frames takes a count of 0 or more");

        using var runner = context.OpenRunner(false, 1280, 720);
        // The monkey's own dice, apart from the game's, so that what it does follows the seed alone.
        var dice = new Random(context.Seed);
        GameContent.Boot();

        var visited = new HashSet<string>(StringComparer.Ordinal);
        var last = string.Empty;
        var lastChange = 0;
        var longestStill = 0.0;
        var stuck = false;
        var stuckIn = string.Empty;
        var stuckAtFrame = -1;
        var stuckControls = string.Empty;
        var presses = 0;
        var focused = true;
        Vector2? dragging = null;
        var held = new HashSet<Key>();
        for (var i = 0; i < frames; i++)
        {
            var size = runner.ScreenSize;
            var roll = dice.NextDouble();
            if (dragging is { } grip)
            {
                var to = grip + new Vector2((float)(dice.NextDouble() - 0.5) * 80f, (float)(dice.NextDouble() - 0.5) * 80f);
                Input.Feed.PointerMove(to);
                dragging = to;
                if (roll < 0.15)
                {
                    Input.Feed.PointerUp(to);
                    dragging = null;
                }
            }
            else if (roll < 0.06)
            {
                var at = new Vector2((float)dice.NextDouble() * size.X, (float)dice.NextDouble() * size.Y);
                Input.Feed.PointerMove(at);
                Input.Feed.PointerDown(at);
                presses++;
                if (dice.NextDouble() < 0.3)
                    dragging = at;
                else
                    Input.Feed.PointerUp(at);
            }
            else if (roll < 0.09)
            {
                var key = Keys[dice.Next(Keys.Length)];
                if (held.Remove(key))
                {
                    Input.Feed.KeyUp(key);
                }
                else
                {
                    Input.Feed.KeyDown(key);
                    if (dice.NextDouble() < 0.5)
                        Input.Feed.KeyUp(key);
                    else
                        held.Add(key);
                }
            }
            else if (roll < 0.0915)
            {
                // The window is dragged to another size, within what the layouts promise to hold.
                var w = dice.Next(800, 3841);
                var h = Math.Clamp((int)(w / (1.33 + (dice.NextDouble() * 1.0))), 450, 2160);
                Screen.SetSize(w, h);
            }
            else if (roll < 0.0925)
            {
                focused = !focused;
                Focus(focused);
            }
            runner.Step();

            var now = Situation();
            visited.Add(now);
            if (now != last || !focused)
            {
                last = now;
                lastChange = i;
            }
            var still = (i - lastChange) * runner.FrameSeconds;
            longestStill = Math.Max(longestStill, still);
            if (still > StuckSeconds && !stuck)
            {
                stuck = true;
                stuckIn = now;
                stuckAtFrame = lastChange;
                stuckControls = Controls();
            }
        }
        if (dragging is { } end)
            Input.Feed.PointerUp(end);
        foreach (var key in held)
            Input.Feed.KeyUp(key);
        if (!focused)
            Focus(true);
        Screen.SetSize(1280, 720);
        runner.Hold(1);

        // A skilled player takes over and must finish a duel from here.
        var from = Scenes.Active.Name;
        var player = new ScreenPlayer(runner, PedalDriver.ByName("skilled"));
        var menu = new MenuPlayer(runner, false);
        var start = Time.Now;
        try
        {
            while (player.Duels == 0 && Time.Now - start < ProofSeconds)
            {
                // Left on the menu, the player goes through the map to a rival as anyone would.
                if (MenuCheck.MenuLoaded)
                {
                    if (!player.AnswerOverlays())
                        menu.Act();
                    runner.Step();
                }
                else if (!player.AnswerOverlays() && GameController.Instance.CurrentGameState == GameState.GAME_FINISHED
                    && ControlLocator.Find(Content.Screens.Level.GameOverPanel.CollectButtonName) is { } collect)
                {
                    // The monkey spun the reward dial and the video paid: the multiplied coins wait to be collected.
                    runner.Press(collect);
                    runner.Hold(0.5);
                }
                else
                {
                    player.Step();
                }
            }
            player.Release();
        }
        finally
        {
            player.Detach();
        }

        result["frames"] = frames;
        result["presses"] = presses;
        result["statesVisited"] = visited.Count;
        result["stuck"] = stuck;
        result["longestStillSeconds"] = Math.Round(longestStill, 1);
        result["endedIn"] = from;
        result["duelFinished"] = player.Duels > 0;
        if (stuck)
        {
            result["stuckIn"] = stuckIn;
            result["stuckFromFrame"] = stuckAtFrame;
            result["stuckControls"] = stuckControls;
        }
        if (player.Duels == 0)
        {
            result["proofEndedIn"] = Situation();
            result["proofLastAction"] = $"{player.LastAction}; {menu.LastAction}";
            if (MenuCheck.MenuLoaded)
                result["proofMenu"] = MenuPlayer.Seen();
            result["proofControls"] = Controls();
        }
        if (stuck)
            throw new PlaytestException($"the game stood still for more than {StuckSeconds} s");
        if (player.Duels == 0)
            throw new PlaytestException($"no duel could be finished from '{from}' within {ProofSeconds} s");
    }

    /// <summary>What a player would tell apart: the scene, the state, the rival, the coins, the top window, an ad over it all.</summary>
    private static string Situation() => string.Join('|',
        Scenes.Active.Name,
        GameController.Instance.CurrentGameState,
        LevelChunksController.Instance?.CurrentChunk ?? -1,
        CurrencyController.Instance.mainCurrency.Value,
        Screens.Crates.CratesView.Instance is { } crates && crates.SceneObject.ActiveInHierarchy,
        GameLoop.IsPaused,
        StandIns.Sdk.Ads.LocalAdScreen.Current?.Format.ToString() ?? "no ad",
        WindowsManager.Generic.loadingWindow is { IsLoaded: true, IsShown: true } ? "loading window up" : "no loading window",
        WindowsManager.Game.rivalsList is { IsLoaded: true, IsShown: true } ? "rivals list up" : "no rivals list");

    /// <summary>The controls a player could press now, by name, for telling where a run got stuck.</summary>
    private static string Controls()
    {
        var all = new List<Ropeburn.Platform.Ui.Selectable>();
        SceneObject.FindAll(all);
        var names = new List<string>();
        if (StandIns.Sdk.Ads.LocalAdScreen.Current is { } ad)
            names.Add($"ad {ad.Format} closable={ad.CanClose} left={ad.SecondsLeft} active={ad.IsActiveAndEnabled} destroyed={ad.IsDestroyed}");
        var ads = new List<StandIns.Sdk.Ads.LocalAdScreen>();
        SceneObject.FindAll(ads, includeInactive: true);
        if (ads.Count > 1 || (ads.Count == 1 && ads[0] != StandIns.Sdk.Ads.LocalAdScreen.Current))
            names.Add($"{ads.Count} ad screens");
        foreach (var control in all)
        {
            if (control.IsActiveAndEnabled)
                names.Add(control.IsInteractable() ? control.Name : control.Name + "(off)");
        }
        return string.Join(',', names);
    }

    /// <summary>The window gains or loses focus, as its events do: keys let go, the game paused or resumed.</summary>
    private static void Focus(bool focused)
    {
        App.IsFocused = focused;
        if (!focused)
            Input.ReleaseAll();
        GameLoop.SetFocus(focused);
        GameLoop.SetPaused(!focused);
    }
}
