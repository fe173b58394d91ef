/*
 * Checks how a stored patch and its counter patch follow the shipped configuration text, and how
 * start-up ends when that text is missing or corrupt. The facts hand the name of a public static
 * method to FreshGame.Run, and that method holds the steps. FrameworkBoot.Prepare sets the shipped
 * text first, since ConfigTools and Core read it afterwards. The patch state is then watched from
 * outside, through two files in the persistent data folder and two Prefs keys.
 */
using Arbolith;
using Arbolith.Data.Config;
using Arbolith.Json;
using Arbolith.Utils;
using Ropeburn.Platform;
using Ropeburn.TestSupport;

namespace Ropeburn.Game.Tests.Framework;

public class ConfigPatchTests
{
    [Fact]
    public void Patches_are_stored_once_and_their_counter_patch_restores_the_shipped_values() => FreshGame.Run(typeof(ConfigPatchTests), nameof(Patching));

    public static void Patching()
    {
        using var log = new LogCapture();
        FrameworkBoot.Prepare("{\"car\":{\"grip\":\"A\"}}");
        var config = ConfigTools.LoadConfig();
        // The shipped text has A for grip and no mass at all, so the counter patch must hold A for
        // grip and null for mass.
        ConfigTools.ApplyPatch("{\"car\":{\"grip\":\"B\",\"mass\":\"9\"}}", permanent: true);
        Assert.Equal("B", config.GetProperty("car/grip")!.Value);
        Assert.Equal("{\"car\":{\"grip\":\"A\",\"mass\":null}}", FileUtility.ReadTextFile(ConfigTools.LastCounterPatchFilename, TargetDirectory.PersistentDataPath));
        ConfigTools.ApplyPatch("{\"car\":{\"grip\":\"B\",\"mass\":\"9\"}}", permanent: true);
        Assert.Equal(1, log.Count(LogSeverity.Info, "New patch is identical to currently applied one"));
        // The counter patch is worked out against the shipped A, not the B applied before, and
        // mass has gone from it: a new patch replaces the stored one instead of adding to it.
        ConfigTools.ApplyPatch("{\"car\":{\"grip\":\"C\"}}", permanent: true);
        Assert.Equal("C", config.GetProperty("car/grip")!.Value);
        Assert.Equal("{\"car\":{\"grip\":\"A\"}}", FileUtility.ReadTextFile(ConfigTools.LastCounterPatchFilename, TargetDirectory.PersistentDataPath));
        // The next launch of the same text applies the stored patch again.
        var relaunched = ConfigTools.LoadConfig(forceReload: true);
        Assert.Equal("C", relaunched.GetProperty("car/grip")!.Value);
    }

    [Fact]
    public void A_patch_stored_for_another_configuration_is_discarded() => FreshGame.Run(typeof(ConfigPatchTests), nameof(Discarded));

    public static void Discarded()
    {
        FrameworkBoot.Prepare("{\"a\":\"1\"}");
        FileUtility.WriteTextFile(ConfigTools.LastPatchFilename, "{\"a\":\"2\"}", TargetDirectory.PersistentDataPath);
        FileUtility.WriteTextFile(ConfigTools.LastCounterPatchFilename, "{\"a\":\"1\"}", TargetDirectory.PersistentDataPath);
        // This text does not match the prepared configuration, so loading must drop the patch: a
        // stays 1 although the stored file says 2.
        Prefs.SetString(ConfigTools.PatchedConfigHashKey, "made-for-an-older-text");
        Prefs.SetString(ConfigTools.LastPatchIdKey, "x");
        Assert.Equal("1", ConfigTools.LoadConfig().GetProperty("a")!.Value);
        Assert.False(FileUtility.FileExists(ConfigTools.LastPatchFilename, TargetDirectory.PersistentDataPath));
        Assert.False(FileUtility.FileExists(ConfigTools.LastCounterPatchFilename, TargetDirectory.PersistentDataPath));
        Assert.Equal(string.Empty, Prefs.GetString(ConfigTools.PatchedConfigHashKey, "?"));
        Assert.Equal(string.Empty, Prefs.GetString(ConfigTools.LastPatchIdKey, "?"));
    }

    [Fact]
    public void Without_a_configuration_the_framework_warns_and_nodes_take_their_defaults() => FreshGame.Run(typeof(ConfigPatchTests), nameof(NoConfiguration));

    public static void NoConfiguration()
    {
        using var log = new LogCapture();
        FrameworkBoot.Prepare(null);
        bool? result = null;
        Core.Initialize(r => result = r);
        Assert.True(result);
        Assert.Equal(1, log.Count(LogSeverity.Warning, "Local config not found"));
        // No text supplies a time-out here, so 60000 comes from the node class itself.
        Assert.Equal(60000, Core.Config!.GetDeserializedPropertyTree<Arbolith.Assets.AssetsConfigNode>("CoreAssets").timeout);
    }

    [Fact]
    public void A_corrupt_configuration_fails_the_start_and_leaves_no_one_waiting() => FreshGame.Run(typeof(ConfigPatchTests), nameof(Corrupt));

    public static void Corrupt()
    {
        using var log = new LogCapture();
        FrameworkBoot.Prepare("{\"a\":: }");
        // The parse error reaches the caller as an exception, yet the initializing flag must be
        // down again, or later callers would wait on a start that has already ended.
        Assert.Throws<InvalidJsonFormatException>(() => Core.Initialize());
        Assert.False(Core.IsInitializing);
        Assert.True(log.Count(LogSeverity.Error, "Corrupted config file. Check config.json.") >= 1);
    }
}
