/*
 * Starts the game on damaged or absurd save files and checks that it still reaches level 1, plays
 * a duel to a decision and logs no error. Each fixture gives a main file, an optional backup and
 * the expected outcome. The theory writes the files into a new data folder and passes that folder
 * to StartAndPlay through FreshGame.Run, which returns a one-line summary to compare. A separate
 * test checks that SaveCheck leaves valid numbers alone.
 */
using Ropeburn.Content;
using Ropeburn.Content.Vehicles;
using Ropeburn.Game.Tests.Gameplay;
using Ropeburn.GameFramework;
using Ropeburn.Gameplay;
using Ropeburn.Platform;
using Ropeburn.Platform.Ui;
using Ropeburn.StandIns.Privacy;
using Ropeburn.TestSupport;

namespace Ropeburn.Game.Tests.GameFramework;

public class BadSaveTests
{
    private const string Coins = "currency_coins_value";
    private const string UnknownCar = "0badc0de-0000-0000-0000-000000000000";

    /// <summary>
    /// The first 30 characters end just after "750, ", so the truncated fixtures hold a complete
    /// coin value but no closing brace. The store must still refuse such a file as a whole, not
    /// salvage the coins.
    /// </summary>
    private static readonly string Good = $$"""{"{{Coins}}": 750, "{{EngineTables.Hatchback.Name}}": 3}""";

    // name, main file, backup file (null: none), then what the started game must hold: coins, the car's engine
    // level, where the store loaded from, and whether one warning lists mended values.
    public static TheoryData<string, string, string?, int, int, string, bool> Fixtures => new()
    {
        { "truncated, good backup", Good[..30], Good, 750, 3, "Backup", false },
        { "truncated, truncated backup", Good[..30], Good[..12], 300, 0, "None", false },
        { "garbage bytes", "\u0001\u00ff\u0000garbage\ud7ff{{{", "\u0000\u0000", 300, 0, "None", false },
        { "empty", string.Empty, null, 300, 0, "None", false },
        { "a list where the object is", $$"""[{"{{Coins}}": 900}]""", Good, 750, 3, "Backup", false },
        { "NaN written by hand", $$"""{"{{Coins}}": NaN}""", Good, 750, 3, "Backup", false },
        {
            "wrong types",
            $$"""{"{{Coins}}": "lots", "{{EngineTables.Hatchback.Name}}": {"level": 3}, "PlayerVehicles_SelectedIndex": [0], "vibrationsEnabled": null, "launchCountDataName": "x", "GameControllerLanguage": 12}""",
            null, 300, 0, "Main", true
        },
        {
            "absurd values",
            $$"""{"{{Coins}}": -500, "{{EngineTables.Hatchback.Name}}": 1000000000, "upgrade_engine_level": 1000000000, "{{UnknownCar}}_IsUnlocked": 1, "{{UnknownCar}}_ShowAsNew": 1, "PlayerVehicles_SelectedIndex": 99}""",
            null, 0, EngineTables.Hatchback.MaxLevel, "Main", true
        },
        { "huge coins", $$"""{"{{Coins}}": 1e15}""", null, int.MaxValue, 0, "Main", true },
        { "a car that is not owned", """{"PlayerVehicles_SelectedIndex": 3}""", null, 300, 0, "Main", true },
        { "coins beyond any number", $$"""{"{{Coins}}": 1e400}""", null, 300, 0, "Main", true },
        { "a key given twice", $$"""{"{{Coins}}": 500, "{{EngineTables.Hatchback.Name}}": 2, "{{Coins}}": 700}""", Good, 750, 3, "Backup", false },
    };

    [Fact]
    public void Numbers_the_game_set_before_the_check_are_kept_as_they_are() =>
        FreshGame.Run(typeof(BadSaveTests), nameof(SetBeforeTheCheck), FreshGame.NewDataFolder());

    public static void SetBeforeTheCheck(string dir)
    {
        Prefs.Open(dir);
        Prefs.SetInt(Coins, 750);
        Prefs.SetInt("PlayerVehicles_SelectedIndex", 0);
        var mended = new SaveCheck().Range(Coins, 0, int.MaxValue).Choice("PlayerVehicles_SelectedIndex", i => i == 0).Run();
        // Both values are within their rules, so nothing may be counted as mended.
        Assert.Equal(0, mended);
        Assert.Equal(750, Prefs.GetInt(Coins));
        // The default of -1 tells a stored 0 from a key that the check has removed.
        Assert.Equal(0, Prefs.GetInt("PlayerVehicles_SelectedIndex", -1));
    }

    [Theory]
    [MemberData(nameof(Fixtures))]
    public void A_bad_save_never_keeps_the_game_from_starting_and_playing(string name, string main, string? backup, int coins, int engine, string source, bool mended)
    {
        var dir = FreshGame.NewDataFolder();
        File.WriteAllText(Path.Combine(dir, Prefs.FileName), main);
        // With no backup in the fixture the file is left out altogether, which is a different case
        // from a backup full of garbage.
        if (backup is not null)
            File.WriteAllText(Path.Combine(dir, Prefs.BackupName), backup);
        var got = FreshGame.Run(typeof(BadSaveTests), nameof(StartAndPlay), dir);
        // The whole summary is compared as one string, for example "750 3 Backup 0 decided", and
        // the fixture's name goes into the failure message.
        Assert.True(got == $"{coins} {engine} {source} {(mended ? 1 : 0)} decided", $"{name}: {got}");
    }

    public static string StartAndPlay(string dir)
    {
        var errors = new List<string>();
        var mendings = 0;
        // Subscribed before the store is opened, so that messages from loading and checking are
        // caught too. Warnings are counted and not just noted, because mended values must be
        // listed in one warning, however many there are.
        EngineLog.MessageLogged += m =>
        {
            if (m.Severity >= LogSeverity.Error)
                errors.Add(m.Text);
            if (m.Severity == LogSeverity.Warning && m.Text.Contains("mended", StringComparison.Ordinal))
                mendings++;
        };
        GameLoop.Start(7);
        App.DataPath = dir;
        Prefs.Open(dir);
        // Read straight after opening, before the game boots and starts using the store.
        var source = Prefs.LoadedFrom;
        GameContent.Boot();
        var clock = System.Diagnostics.Stopwatch.StartNew();
        // Waits for the level, the player's car and the tap-to-play state together, since they
        // need not be ready in the same frame. The limit is in real time, so a start that hangs
        // fails with the name of the scene it is stuck in.
        while (Scenes.Active?.Name != "Level1" || Car.playerCar is null || GameController.Instance.CurrentGameState != GameState.TAP_TO_PLAY)
        {
            Assert.True(clock.Elapsed < TimeSpan.FromSeconds(60), $"the game did not reach level 1's tap-to-play (in {Scenes.Active?.Name})");
            // The privacy window holds up the start until it is accepted, so its button is pressed
            // whenever it is found.
            if (SceneObject.Find(PrivacyPopupWindow.AcceptButtonName)?.GetComponent<Button>() is { } accept)
                accept.OnClick.Invoke();
            Frames.Run();
        }
        Frames.RunSeconds(2);
        // The car that came with the game, whatever the save picked: a selection out of range, or of a car not
        // owned, is not the player's to drive.
        Assert.Equal(EngineTables.Hatchback.Name, Car.playerCar.Engine.Name);
        // Taken before the duel, so it is the level the save led to. The coins in the summary are
        // read after it.
        var engine = Car.playerCar.Engine.level;
        var (result, _) = DuelRun.Play(DuelRun.Driver.Skilled);
        // Checked only now, so errors from loading, starting and playing the duel all make the
        // test fail.
        Assert.Empty(errors);
        var decided = result == FinishCollider.Status.NotResolved ? "undecided" : "decided";
        return $"{CurrencyController.Instance.mainCurrency.Value} {engine} {source} {mendings} {decided}";
    }
}
