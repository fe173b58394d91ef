using Ropeburn.TestSupport;

namespace Ropeburn.Platform.Tests.Core;

public class PrefsTests
{
    [Fact]
    public void A_change_reaches_the_disk_within_a_second_and_survives_a_relaunch()
    {
        var dir = FreshGame.NewDataFolder();
        FreshGame.Run(typeof(PrefsTests), nameof(WriteCoins), dir);
        Assert.Equal("250", FreshGame.Run(typeof(PrefsTests), nameof(ReadCoins), dir));
    }

    public static void WriteCoins(string dir)
    {
        Prefs.Open(dir);
        Prefs.SetInt("coins", 250);
        Assert.True(Prefs.PendingWrite.IsCompleted);
        Frames.RunSeconds(1);
        // No one asked for a save: the store started writing by itself within the second.
        Assert.True(Prefs.PendingWrite.Wait(TimeSpan.FromSeconds(10)));
        Assert.Contains("250", File.ReadAllText(Path.Combine(dir, Prefs.FileName)));
    }

    public static string ReadCoins(string dir)
    {
        Prefs.Open(dir);
        return Prefs.GetInt("coins").ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    [Fact]
    public void A_damaged_file_is_set_aside_and_the_backup_is_loaded()
    {
        var dir = FreshGame.NewDataFolder();
        File.WriteAllText(Path.Combine(dir, Prefs.BackupName), "{\"coins\": 90}");
        File.WriteAllText(Path.Combine(dir, Prefs.FileName), "{\"coins\": 1");
        Assert.Equal("90", FreshGame.Run(typeof(PrefsTests), nameof(ReadCoins), dir));
        var aside = Assert.Single(Directory.GetFiles(dir, "prefs.damaged-*.json"));
        Assert.Equal("{\"coins\": 1", File.ReadAllText(aside));
    }

    [Fact]
    public void The_last_good_file_becomes_the_backup() => FreshGame.Run(typeof(PrefsTests), nameof(Backup), FreshGame.NewDataFolder());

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
        Assert.Equal(0, Prefs.GetInt("name"));
    }
}
