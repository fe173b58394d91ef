using System.Globalization;
using Ropeburn.Content.GameFramework;
using Ropeburn.Content.Levels;
using Ropeburn.Content.Screens.Level;
using Ropeburn.Content.Vehicles;
using Ropeburn.GameFramework;
using Ropeburn.Gameplay;
using Ropeburn.Platform;
using Ropeburn.Platform.Ui;
using Ropeburn.Screens;
using Ropeburn.TestSupport;

namespace Ropeburn.Game.Tests.Gameplay;

/// <summary>
/// Plays a duel of level 1 headless, as a player would: it clicks the start button where it is on the screen
/// and works the pedal with Space, watching only the rev gauge. Nothing in the duel is set by hand.
/// </summary>
internal static class DuelRun
{
    public const double MaxDuelSeconds = 40;

    /// <summary>How a test driver works the pedal: its reaction time and how much of the green it aims at.</summary>
    public sealed record Driver(string Name, float ReactionSeconds, float Margin, bool Hold, bool Idle)
    {
        public static readonly Driver Skilled = new("skilled", 0.15f, 0.25f, false, false);
        public static readonly Driver Casual = new("casual", 0.3f, 0.1f, false, false);
        public static readonly Driver HoldDown = new("hold", 0f, 0f, true, false);
        public static readonly Driver Idler = new("idle", 0f, 0f, false, true);

        public static Driver ByName(string name) => name switch
        {
            "skilled" => Skilled,
            "casual" => Casual,
            "hold" => HoldDown,
            _ => Idler,
        };
    }

    /// <summary>Loads a level (counted from 0) at the given rival, waits for both cars and the tap-to-play state.</summary>
    public static void OpenLevel(int rival, int seed, int level = 0)
    {
        GameLoop.Start(seed);
        GameFrameworkContent.Register();
        VehiclesContent.Register();
        Content.Parts.PartsContent.Register();
        LevelsContent.Register();
        Content.Screens.Crates.CratesContent.Register();
        LevelChunksController.SetCurrentChunk(rival);
        // The player arrives with the engine the campaign expects there, unless the save has one of its own.
        if (!Prefs.HasKey(EngineTables.Hatchback.Name))
            Prefs.SetInt(EngineTables.Hatchback.Name, Campaign.Levels[level].PlayerLevel);
        Scenes.Load(Campaign.Levels[level].SceneName);
        Frames.Until(() => Car.playerCar is not null && RivalCar() is not null && GameController.Instance.CurrentGameState == GameState.TAP_TO_PLAY, 10, "both cars and tap-to-play");
        Frames.Run(10);
    }

    public static Car? RivalCar()
    {
        var list = new List<Car>();
        SceneObject.FindAll(list);
        foreach (var car in list)
        {
            if (!car.isPlayer && car.SceneObject.ActiveInHierarchy)
                return car;
        }
        return null;
    }

    /// <summary>Clicks a control of the interface by its object's name, in the middle of its rectangle.</summary>
    public static void Click(string name)
    {
        var target = SceneObject.Find(name) ?? throw new InvalidOperationException($"No control named '{name}' is on screen");
        var rect = ((RectTransform)target.Transform).ScreenRect;
        var at = new System.Numerics.Vector2(rect.X + (rect.Width / 2f), rect.Y + (rect.Height / 2f));
        Input.Feed.PointerDown(at, 0);
        Frames.Run();
        Input.Feed.PointerUp(at, 0);
        Frames.Run();
    }

    /// <summary>Waits, as a player who sees the control come up does, until it takes a press.</summary>
    public static void WaitUntilItTakesPresses(string name) =>
        Frames.Until(() => SceneObject.Find(name)?.GetComponent<Ropeburn.Platform.Ui.Selectable>() is { } control && control.IsInteractable(), 5, $"'{name}' to take a press");

    /// <summary>Starts the count-down and drives the duel to its end; gives back the result and the seconds of play.</summary>
    public static (FinishCollider.Status Result, double Seconds) Play(Driver driver)
    {
        var decided = 0;
        var won = false;
        void Shown(bool w)
        {
            decided++;
            won = w;
        }
        GameOverView.Shown += Shown;
        WaitUntilItTakesPresses(TapToPlayPanel.PlayButtonName);
        Click(TapToPlayPanel.PlayButtonName);
        if (GameController.Instance.CurrentGameState == GameState.PRE_GAMEPLAY)
            Click(BonusPanel.NoThanksButtonName);
        var player = Car.playerCar!;
        var curve = player.Engine.RpmToTorque;
        var (lo, hi) = GreenBand(player.Engine);
        var width = hi - lo;
        var pressAt = lo + (width * driver.Margin);
        var releaseAt = hi - (width * driver.Margin);
        var delay = (int)Math.Round(driver.ReactionSeconds / Frames.Step);
        var seen = new Queue<float>();
        var pressed = false;
        double playStart = -1;
        var frames = (int)(MaxDuelSeconds / Frames.Step);
        for (var i = 0; i < frames && decided == 0; i++)
        {
            var state = GameController.Instance.CurrentGameState;
            if (playStart < 0 && state == GameState.GAMEPLAY)
                playStart = Time.Now;
            seen.Enqueue(player.rpm);
            var observed = seen.Count > delay ? seen.Dequeue() : float.NaN;
            var want = pressed;
            if (driver.Hold)
                want = true;
            else if (driver.Idle)
                want = false;
            else if (!float.IsNaN(observed))
            {
                var scatter = driver == Driver.Casual ? Rng.Range(-0.08f, 0.08f) * width : 0f;
                if (observed < pressAt + scatter)
                    want = true;
                else if (observed > releaseAt + scatter)
                    want = false;
            }
            if (want != pressed)
            {
                if (want)
                    Input.Feed.KeyDown(Key.Space);
                else
                    Input.Feed.KeyUp(Key.Space);
                pressed = want;
            }
            Frames.Run();
        }
        if (pressed)
            Input.Feed.KeyUp(Key.Space);
        Frames.Run();
        _ = curve;
        var seconds = playStart < 0 ? 0 : Time.Now - playStart;
        GameOverView.Shown -= Shown;
        return (decided == 0 ? FinishCollider.Status.NotResolved : won ? FinishCollider.Status.PlayerWon : FinishCollider.Status.PlayerLost, seconds);
    }

    /// <summary>Opens every crate that is handed out, as a player does: taps the crate until it opens, then collects.</summary>
    public static void OpenCrates()
    {
        for (var crate = 0; crate < 3 && CrateOnScreen(); crate++)
        {
            Frames.RunSeconds(1.0);
            for (var tap = 0; tap < 6 && SceneObject.Find(Content.Screens.Crates.CratesWindow.ConfirmName) is not { ActiveInHierarchy: true }; tap++)
            {
                Click(Content.Screens.Crates.CratesWindow.TapAreaName);
                Frames.RunSeconds(0.8);
            }
            Frames.RunSeconds(0.8);
            Click(Content.Screens.Crates.CratesWindow.ConfirmName);
            Frames.RunSeconds(1.0);
        }
    }

    private static bool CrateOnScreen() =>
        Ropeburn.Gameplay.Crates.CratesController.InstanceExists && Ropeburn.Gameplay.Crates.CratesController.Instance.cratesWindow is { IsLoaded: true, IsShown: true };

    /// <summary>Takes the duel's plain coins on the game-over screen, once its buttons take a touch.</summary>
    public static void TakeCoins()
    {
        Frames.RunSeconds(GameOverPanel.BlockSeconds + 0.6);
        Click(GameOverPanel.X1ButtonName);
    }

    /// <summary>The engine speeds at which the curve is above the gauge's green threshold.</summary>
    public static (float Low, float High) GreenBand(Engine engine)
    {
        var threshold = engine.PeakTorque * DuelTuning.GreenFrom;
        var lo = float.NaN;
        var hi = 0f;
        for (var s = 0f; s <= engine.MaxRpm; s += 10f)
        {
            if (engine.RpmToTorque.Evaluate(s) > threshold)
            {
                if (float.IsNaN(lo))
                    lo = s;
                hi = s;
            }
        }
        return (lo, hi);
    }

    public static string Describe((FinishCollider.Status Result, double Seconds) outcome) =>
        string.Create(CultureInfo.InvariantCulture, $"{outcome.Result} {outcome.Seconds:0.0}");
}
