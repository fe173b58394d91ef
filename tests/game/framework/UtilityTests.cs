/*
 * Checks the framework's general helpers: hashing, path joining, file access by target directory,
 * type lookup by former name, and list operations. Pure helpers are called directly. Those that
 * depend on data folders, the log or the type registry run as public static methods through
 * FreshGame.Run. The file tests go through FileUtility and then look at the log as well as the
 * result, because a refused write or move is reported there and does not throw.
 */
using Arbolith.Stage;
using Arbolith.Utils;
using Ropeburn.Platform;
using Ropeburn.TestSupport;

namespace Ropeburn.Game.Tests.Framework;

public class UtilityTests
{
    [Theory]
    [InlineData("", "d41d8cd98f00b204e9800998ecf8427e")]
    [InlineData("abc", "900150983cd24fb0d6963f7d28e17f72")]
    [InlineData("The quick brown fox jumps over the lazy dog", "9e107d9d372bb6826bd81d3542a419d6")]
    public void Md5_is_32_lower_case_hex_digits_of_the_utf8_bytes(string text, string expected) =>
        Assert.Equal(expected, CryptographyUtility.MD5(text));

    [Fact]
    public void Paths_join_as_the_framework_expects()
    {
        Assert.Equal("file:///x", FileUtility.CombinePath(["file://", "/x"]));
        Assert.Equal("a/b/c", FileUtility.CombinePath(["a", "", "b/", "c"]));
        Assert.Equal("file:///data/x", FileUtility.FixPathFileProtocol("/data/x"));
        // A path that already names a protocol is left as it is.
        Assert.Equal("http://h/x", FileUtility.FixPathFileProtocol("http://h/x"));
        // Only the package's file name is swapped for base.apk; its folder and the entry after the
        // "!" stay.
        Assert.Equal("jar:file:///data/app/x/base.apk!/assets/a", FileUtility.GetFilePathInBaseApk("jar:file:///data/app/x/split_config.apk!/assets/a"));
    }

    [Fact]
    public void Streaming_assets_are_read_from_the_package_and_never_written() => FreshGame.Run(typeof(UtilityTests), nameof(StreamingAssets));

    public static void StreamingAssets()
    {
        using var log = new LogCapture();
        var folder = FreshGame.NewDataFolder();
        App.StreamingAssetsPath = Path.Combine(folder, "shipped");
        Directory.CreateDirectory(Path.Combine(folder, "shipped", "a"));
        // Has a Windows line end and none after the last line, so reading as text and reading as
        // bytes must give different results.
        File.WriteAllText(Path.Combine(folder, "shipped", "a", "b.txt"), "in\r\nside");
        File.WriteAllText(Path.Combine(folder, "shipped", "a", "empty.txt"), string.Empty);
        // Called after the path is set and before the first lookup, so the lookups below work with
        // this test's folder.
        Application.CacheRuntimeValues();
        // The address has the form of an entry inside the application package, although the test's
        // files lie in an ordinary folder.
        Assert.Equal($"jar:file://{Application.DataPath}!/assets/a/b.txt", FileUtility.GetGlobalPathToFile("a/b.txt", TargetDirectory.StreamingAssets));
        Assert.True(FileUtility.FileExists("a/b.txt", TargetDirectory.StreamingAssets));
        // Text comes line by line, each line ended; the bytes stay as shipped.
        Assert.Equal("in\nside\n", FileUtility.ReadTextFile("a/b.txt", TargetDirectory.StreamingAssets));
        Assert.Equal("in\r\nside"u8.ToArray(), FileUtility.ReadBinaryFile("a/b.txt", TargetDirectory.StreamingAssets));
        // A shipped file with nothing in it reads as end of stream at once: the package does not have it.
        Assert.False(FileUtility.FileExists("a/empty.txt", TargetDirectory.StreamingAssets));
        Assert.Null(FileUtility.ReadBinaryFile("a/empty.txt", TargetDirectory.StreamingAssets));
        // A path that climbs out of the assets gives null, the same answer as for a file that is
        // not there.
        Assert.Null(FileUtility.ReadTextFile("../../etc/passwd", TargetDirectory.StreamingAssets));
        FileUtility.WriteTextFile("a/c.txt", "no", TargetDirectory.StreamingAssets);
        FileUtility.DeleteFile("a/b.txt", TargetDirectory.StreamingAssets);
        Assert.Equal(1, log.Count(LogSeverity.Error, "You can't write to Streaming assets in runtime!"));
        Assert.Equal(1, log.Count(LogSeverity.Error, "You can't modify Streaming Assets in runtime!"));
        // Both calls only log an error and return, so the shipped file must still be on disk.
        Assert.True(File.Exists(Path.Combine(folder, "shipped", "a", "b.txt")));
    }

    [Fact]
    public void Moving_onto_a_taken_path_keeps_both_files() => FreshGame.Run(typeof(UtilityTests), nameof(Move));

    public static void Move()
    {
        using var log = new LogCapture();
        FrameworkBoot.Prepare("{}");
        FileUtility.WriteTextFile("one", "1", TargetDirectory.PersistentDataPath);
        FileUtility.WriteTextFile("two", "2", TargetDirectory.PersistentDataPath);
        // The target is taken, so the move is refused with one logged error and "one" keeps its
        // content.
        FileUtility.MoveFile("one", "two", TargetDirectory.PersistentDataPath);
        Assert.Equal(1, log.Count(LogSeverity.Error, "Cannot move file to the occupied path."));
        Assert.Equal("1", FileUtility.ReadTextFile("one", TargetDirectory.PersistentDataPath));
        // The folder "deep" does not exist yet; the move has to create it.
        FileUtility.MoveFile("one", "deep/three", TargetDirectory.PersistentDataPath);
        Assert.Equal("1", FileUtility.ReadTextFile("deep/three", TargetDirectory.PersistentDataPath));
    }

    [Fact]
    public void Former_names_find_the_class_its_arrays_and_generics_over_it() => FreshGame.Run(typeof(UtilityTests), nameof(FormerNames));

    public static void FormerNames()
    {
        Assert.Equal(typeof(ActorHostService), ReflectionUtility.GetTypeIncludingFormerNames("Arbolith.Stage.ActorHostService"));
        // ActorHost is the former name of ActorHostService. The lookup must find it behind the
        // assembly name, version and key, which here belong to the old full name.
        Assert.Equal(typeof(ActorHostService), ReflectionUtility.GetTypeIncludingFormerNames("Arbolith.Stage.ActorHost, Ropeburn.Game, Version=1.0.0.0, Culture=neutral, PublicKeyToken=null"));
        Assert.Equal(typeof(ActorHostService[]), ReflectionUtility.GetTypeIncludingFormerNames("Arbolith.Stage.ActorHost[], Ropeburn.Game"));
        // The former name sits inside the brackets of a generic argument, so replacing only the
        // outermost name would miss it.
        Assert.Equal(typeof(List<ActorHostService>), ReflectionUtility.GetTypeIncludingFormerNames("System.Collections.Generic.List`1[[Arbolith.Stage.ActorHost, Ropeburn.Game]], System.Private.CoreLib"));
        Assert.Null(ReflectionUtility.GetTypeIncludingFormerNames("No.Such.Class"));
        Assert.Null(ReflectionUtility.GetTypeIncludingFormerNames(""));
        // The test library is not part of the registry, so its classes are never taken for the game's.
        Assert.False(ReflectionUtility.IsRegistered(typeof(UtilityTests)));
        Assert.True(ReflectionUtility.IsRegistered(typeof(ActorHostService)));
    }

    [Fact]
    public void Swap_and_shuffle_leave_short_lists_alone()
    {
        var list = new List<int> { 1, 2, 3 };
        // Index 3 is one past the end of three items, so the swap does nothing instead of
        // throwing.
        list.Swap(0, 3);
        Assert.Equal([1, 2, 3], list);
        list.Swap(0, 2);
        Assert.Equal([3, 2, 1], list);
        var one = new List<int> { 5 };
        one.Shuffle(new CountingRandom());
        // A single item needs no random number. A draw here would shift the sequence for whoever
        // shares the generator.
        Assert.Equal(0, CountingRandom.Draws);
        // Dependencies come before the item that needs them, in the order they are listed: 4 first
        // asks for 2, then for 3, which brings in 1 and finds 2 already placed. That gives 2, 1,
        // 3, 4.
        Assert.Equal([2, 1, 3, 4], ExtensionMethods.TopologicalSort([4, 3, 2, 1], static i => i == 4 ? [2, 3] : i == 3 ? [1, 2] : [], true));
        // 1 and 2 need each other, so no order exists and the sort throws.
        Assert.Throws<InvalidOperationException>(() => ExtensionMethods.TopologicalSort([1, 2], static i => i == 1 ? [2] : [1], true));
    }

    private sealed class CountingRandom : Random
    {
        public static int Draws;

        public override int Next(int minValue, int maxValue)
        {
            // Counts only draws made through this overload. The count is static and is not set
            // back, so another test using the class would add to it.
            Draws++;
            return base.Next(minValue, maxValue);
        }
    }
}
