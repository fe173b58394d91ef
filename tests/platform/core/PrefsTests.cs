/*
 * Tests the static preference store against real files in a data folder made for the test. Each
 * test hands a public static method to FreshGame.Run by name, and that method opens the store on
 * the folder before using it. Two runs over one folder stand for two launches, and a returned
 * string carries what a run saw back to the test. Writes finish in the background, so bodies flush
 * or wait on PendingWrite before they read a file.
 */
using Ropeburn.TestSupport;

namespace Ropeburn.Platform.Tests.Core;

public class PrefsTests
{
    [Fact]
    public void A_change_reaches_the_disk_within_a_second_and_survives_a_relaunch()
    {
        var dir = FreshGame.NewDataFolder();
        FreshGame.Run(typeof(PrefsTests), nameof(WriteCoins), dir);
        // The second run is given only the folder, so 250 has to come from the file the first one
        // wrote.
        Assert.Equal("250", FreshGame.Run(typeof(PrefsTests), nameof(ReadCoins), dir));
    }

    public static void WriteCoins(string dir)
    {
        Prefs.Open(dir);
        Prefs.SetInt("coins", 250);
        // Nothing is being written straight after the set, so the write awaited below must have
        // been started by the frames in between.
        Assert.True(Prefs.PendingWrite.IsCompleted);
        Frames.RunSeconds(1);
        // No one asked for a save: the store started writing by itself within the second.
        Assert.True(Prefs.PendingWrite.Wait(TimeSpan.FromSeconds(10)));
        Assert.Contains("250", File.ReadAllText(Path.Combine(dir, Prefs.FileName)));
    }

    public static string ReadCoins(string dir)
    {
        Prefs.Open(dir);
        // The result is compared as text, so it is formatted without regard to the machine's
        // culture.
        return Prefs.GetInt("coins").ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    [Fact]
    public void A_damaged_file_is_set_aside_and_the_backup_is_loaded()
    {
        var dir = FreshGame.NewDataFolder();
        File.WriteAllText(Path.Combine(dir, Prefs.BackupName), "{\"coins\": 90}");
        // The closing brace is missing, so this is not valid JSON. The two files hold different
        // counts, which shows that 90 came from the backup and not from a partial read of this
        // one.
        File.WriteAllText(Path.Combine(dir, Prefs.FileName), "{\"coins\": 1");
        Assert.Equal("90", FreshGame.Run(typeof(PrefsTests), nameof(ReadCoins), dir));
        var aside = Assert.Single(Directory.GetFiles(dir, "prefs.damaged-*.json"));
        // The damaged text is kept unchanged under its new name, so a player's data is not lost
        // when the backup takes over.
        Assert.Equal("{\"coins\": 1", File.ReadAllText(aside));
    }

    [Fact]
    public void The_last_good_file_becomes_the_backup() => FreshGame.Run(typeof(PrefsTests), nameof(Backup), FreshGame.NewDataFolder());

    /// <summary>
    /// Two flushes with different values make two saves. The second finds the first already on disk
    /// and moves it to the backup name, so the files hold second and first in turn.
    /// </summary>
    public static void Backup(string dir)
    {
        Prefs.Open(dir);
        Prefs.SetString("name", "first");
        Prefs.Flush();
        Prefs.SetString("name", "second");
        Prefs.Flush();
        Assert.Contains("first", File.ReadAllText(Path.Combine(dir, Prefs.BackupName)));
        Assert.Contains("second", File.ReadAllText(Path.Combine(dir, Prefs.FileName)));
        Assert.Equal(1.5f, Prefs.GetFloat("missing", 1.5f));
        // The key exists but holds text that is no number, and reading it as an integer gives 0
        // instead of throwing.
        Assert.Equal(0, Prefs.GetInt("name"));
    }

    [Fact]
    public void A_save_asked_for_in_the_middle_of_a_frame_waits_for_the_frame_to_end() =>
        FreshGame.Run(typeof(PrefsTests), nameof(SaveMidFrame), FreshGame.NewDataFolder());

    /// <summary>
    /// Changes two values that belong together, with a save requested between the changes. Written
    /// at once, that save would leave coins at 380 with engine still 1: paid for, but not
    /// delivered. The file must go straight from the old pair to the new one.
    /// </summary>
    public static void SaveMidFrame(string dir)
    {
        Prefs.Open(dir);
        Prefs.SetInt("coins", 500);
        Prefs.SetInt("engine", 1);
        Prefs.Flush();
        string? seenMidFrame = null;
        GameLoop.Hooks.Add(LoopPhase.Animate, "purchase", () =>
        {
            // A purchase whose coins are taken, then something saves, then the level is raised.
            Prefs.SetInt("coins", 380);
            Prefs.Save();
            // Waiting here lets any write already under way finish, so the old count read next
            // proves that the save was held back and not merely slow.
            Prefs.PendingWrite.Wait();
            seenMidFrame = File.ReadAllText(Path.Combine(dir, Prefs.FileName));
            Prefs.SetInt("engine", 2);
            // The hook takes itself out, so the purchase happens in one frame only.
            GameLoop.Hooks.Remove(LoopPhase.Animate, "purchase");
        });
        Frames.Run();
        // The write belongs to the end of the frame but may still be running when the frame
        // returns, so the file is read only after it completes.
        Prefs.PendingWrite.Wait();
        Assert.Contains("\"coins\": 500", seenMidFrame);
        var written = File.ReadAllText(Path.Combine(dir, Prefs.FileName));
        Assert.Contains("\"coins\": 380", written);
        Assert.Contains("\"engine\": 2", written);
    }

    [Theory]
    [InlineData("main and backup", true, true, PrefsSource.Main, 2)]
    [InlineData("killed between the renames", false, true, PrefsSource.Backup, 1)]
    [InlineData("first launch", false, false, PrefsSource.None, 0)]
    public void The_store_says_which_file_it_loaded(string situation, bool main, bool backup, PrefsSource source, int coins)
    {
        // Every file gets its own count, 2 in the main file, 1 in the backup and 7 in the
        // temporary one, so the number loaded tells which file was read.
        var dir = FreshGame.NewDataFolder();
        if (main)
            File.WriteAllText(Path.Combine(dir, Prefs.FileName), "{\"coins\": 2}");
        if (backup)
            File.WriteAllText(Path.Combine(dir, Prefs.BackupName), "{\"coins\": 1}");
        // A temporary file left by a kill is never taken for a save: it may be only half written.
        File.WriteAllText(Path.Combine(dir, Prefs.FileName + ".tmp"), "{\"coins\": 7}");
        var loaded = FreshGame.Run(typeof(PrefsTests), nameof(Source), dir);
        Assert.True(loaded == $"{source} {coins}", $"{situation}: loaded {loaded}");
    }

    /// <summary>
    /// Reports the source and the count together. With neither file present the count falls back to
    /// 0, which gives "None 0" for a first launch.
    /// </summary>
    public static string Source(string dir)
    {
        Prefs.Open(dir);
        return $"{Prefs.LoadedFrom} {Prefs.GetInt("coins")}";
    }

    // What stands at one of the store's names and is no file of its own: each launch must still load what it can,
    // save, and load that save again; the player hears once of what kept the game from saving; nothing outside the folder is read or written.
    [Theory]
    [InlineData("a folder as the save", "dir", Prefs.FileName, "Backup 90 told 1")]
    [InlineData("a folder as the backup", "dir", Prefs.BackupName, "Main 40 told 1")]
    [InlineData("a folder as the temporary file", "dir", Prefs.TempName, "Main 40 told 1")]
    [InlineData("a pipe as the save", "fifo", Prefs.FileName, "Backup 90 told 1")]
    [InlineData("the save linked to an endless device", "zero", Prefs.FileName, "Backup 90 told 1")]
    [InlineData("the temporary file linked outside", "link", Prefs.TempName, "Main 40 told 1")]
    public void What_is_no_file_is_cleared_out_of_the_way_and_saving_works_again(string situation, string kind, string name, string loaded)
    {
        var dir = FreshGame.NewDataFolder();
        // This file lies in a second folder, outside the store's own, and serves as the target of
        // the link case. Its text changes if a write follows the link.
        var outside = Path.Combine(FreshGame.NewDataFolder(), "victim.txt");
        File.WriteAllText(outside, "untouched");
        // The names not taken by the obstacle get ordinary files, 40 as the save and 90 as the
        // backup. When the save is blocked the store must therefore report 90, otherwise 40.
        if (name != Prefs.FileName)
            File.WriteAllText(Path.Combine(dir, Prefs.FileName), "{\"coins\": 40}");
        if (name != Prefs.BackupName)
            File.WriteAllText(Path.Combine(dir, Prefs.BackupName), "{\"coins\": 90}");
        var at = Path.Combine(dir, name);
        switch (kind)
        {
            case "dir":
                // The inner folder makes the obstacle non-empty, so a delete that is not recursive
                // would fail on it.
                Directory.CreateDirectory(Path.Combine(at, "inside"));
                break;
            case "fifo":
                MakeFifo(at);
                break;
            case "zero":
                File.CreateSymbolicLink(at, "/dev/zero");
                break;
            default:
                File.CreateSymbolicLink(at, outside);
                break;
        }
        Assert.Equal(loaded, FreshGame.Run(typeof(PrefsTests), nameof(OpenAndSave), dir));
        Assert.True(File.Exists(Path.Combine(dir, Prefs.FileName)) && !DataFiles.IsLink(Path.Combine(dir, Prefs.FileName)), situation);
        // The second launch finds the 555 saved by the first and has nothing left to clear, so it
        // reports no mending.
        Assert.Equal("Main 555 told 0", FreshGame.Run(typeof(PrefsTests), nameof(OpenAndSave), dir));
        Assert.Equal("untouched", File.ReadAllText(outside));
    }

    /// <summary>
    /// Opens the store, notes what it loaded, then saves a new count. The number of Mended reports
    /// is read last, so those raised while saving count as well as those raised while opening; the
    /// handler must be attached before Open for the latter.
    /// </summary>
    public static string OpenAndSave(string dir)
    {
        var told = 0;
        Prefs.Mended += _ => told++;
        // Opening a pipe that has no writer, or reading an endless device to its end, would never
        // return. Running it as a task with a time limit turns such a hang into a failed
        // assertion.
        var done = Task.Run(() => Prefs.Open(dir));
        Assert.True(done.Wait(TimeSpan.FromSeconds(20)), "opening the store did not end");
        // Taken before the set below, which would otherwise hide the loaded count behind 555.
        var loaded = $"{Prefs.LoadedFrom} {Prefs.GetInt("coins")}";
        Prefs.SetInt("coins", 555);
        Prefs.Flush();
        return $"{loaded} told {told}";
    }

    /// <summary>
    /// Runs the system's mkfifo program, which has to be on the path. A non-zero exit code fails
    /// the test here, before the store is opened on a pipe that was not made.
    /// </summary>
    private static void MakeFifo(string path)
    {
        using var mkfifo = System.Diagnostics.Process.Start("mkfifo", [path]);
        mkfifo.WaitForExit();
        Assert.Equal(0, mkfifo.ExitCode);
    }

    [Fact]
    public void A_write_that_fails_is_logged_once_keeps_the_old_file_and_is_tried_again() =>
        FreshGame.Run(typeof(PrefsTests), nameof(FailingWrites), FreshGame.NewDataFolder());

    /// <summary>
    /// Saves 100, makes writes fail while the value goes to 200 and then 300, and then lets them
    /// succeed. Along the way it checks the file, the value in memory and the number of logged
    /// errors.
    /// </summary>
    public static void FailingWrites(string dir)
    {
        var errors = new List<string>();
        EngineLog.MessageLogged += m =>
        {
            if (m.Severity >= LogSeverity.Error)
                errors.Add(m.Text);
        };
        Prefs.Open(dir);
        Prefs.SetInt("coins", 100);
        Prefs.Flush();
        var main = Path.Combine(dir, Prefs.FileName);
        var before = File.ReadAllText(main);
        // Every write fails halfway through the temporary file, as on a full disk.
        Prefs.WriteStepHook = step =>
        {
            // The exception comes at the step for the temporary file, before the main file is
            // replaced, which is why the old save can survive it.
            if (step == "temp")
                throw new IOException("No space left on device");
        };
        Prefs.SetInt("coins", 200);
        Prefs.Flush();
        Prefs.SetInt("coins", 300);
        Frames.RunSeconds(1);
        Prefs.PendingWrite.Wait();
        Assert.Equal(before, File.ReadAllText(main));
        Assert.Single(errors);
        // The failure costs nothing in memory: the newest value stays readable and is what the
        // later retry writes.
        Assert.Equal(300, Prefs.GetInt("coins"));

        // Space is freed: with no further change the store writes again by itself.
        Prefs.WriteStepHook = null;
        // Running one second past the retry delay lets the next attempt fall due.
        Frames.RunSeconds(Prefs.RetryDelay + 1);
        Prefs.PendingWrite.Wait();
        Assert.Contains("300", File.ReadAllText(main));
        // The backup is the last save that reached the disk, 100. The 200 never did, so it appears
        // in neither file.
        Assert.Contains("100", File.ReadAllText(Path.Combine(dir, Prefs.BackupName)));
        Assert.Single(errors);
    }
}
