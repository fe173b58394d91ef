using Ropeburn.TestSupport;

namespace Ropeburn.Platform.Tests.Core;

public class DataFilesTests
{
    [Fact]
    public void What_stands_at_a_name_is_seen_without_following_it()
    {
        var dir = FreshGame.NewDataFolder();
        var outside = Planted.NewOutside();
        File.WriteAllText(Path.Combine(dir, "file"), "x");
        foreach (var kind in Planted.Kinds())
            Planted.Make(kind, Path.Combine(dir, kind), outside);
        var seen = new Dictionary<string, DataEntryKind>
        {
            ["file"] = DataFiles.KindAt(Path.Combine(dir, "file")),
            ["missing"] = DataFiles.KindAt(Path.Combine(dir, "missing")),
            ["/dev/null"] = DataFiles.KindAt("/dev/null"),
        };
        foreach (var kind in Planted.Kinds())
            seen[kind] = DataFiles.KindAt(Path.Combine(dir, kind));
        Assert.Equal(DataEntryKind.File, seen["file"]);
        Assert.Equal(DataEntryKind.None, seen["missing"]);
        Assert.Equal(DataEntryKind.Device, seen["/dev/null"]);
        Assert.Equal(DataEntryKind.Pipe, seen[Planted.Pipe]);
        Assert.Equal(DataEntryKind.Folder, seen[Planted.Folder]);
        Assert.Equal(DataEntryKind.Link, seen[Planted.LinkToFile]);
        Assert.Equal(DataEntryKind.Link, seen[Planted.LinkToFolder]);
        Assert.Equal(DataEntryKind.Link, seen[Planted.LinkLoop]);
    }

    public static TheoryData<string, string> KindsAndWays()
    {
        var data = new TheoryData<string, string>();
        foreach (var kind in Planted.Kinds())
        {
            foreach (var way in new[] { "read", "append", "own", "fresh", "inside" })
                data.Add(kind, way);
        }
        return data;
    }

    // Each way in: reading a file, adding to one, opening one the game owns outright (the lock), making one afresh, and
    // writing one inside a folder of the game. None may wait, write or read outside the folder; each leaves a plain
    // file (or folder) of the game in the name's place and what stood there set aside or, where owned, removed.
    [Theory]
    [MemberData(nameof(KindsAndWays))]
    public async Task Only_a_plain_file_or_a_real_folder_is_opened_and_what_else_stands_there_is_cleared(string kind, string way)
    {
        var dir = FreshGame.NewDataFolder();
        var outside = Planted.NewOutside();
        var before = Planted.Listing(outside);
        var at = Path.Combine(dir, way == "inside" ? "Temp" : "records.jsonl");
        Planted.Make(kind, at, outside);
        // An open that waited on the pipe would never come back: the time-out fails the test instead of hanging it.
        var told = await Task.Run(() => FreshGame.Run(typeof(DataFilesTests), nameof(OpenOneWay), dir, at, way)).WaitAsync(TimeSpan.FromSeconds(20)) ?? string.Empty;

        Assert.Equal(before, Planted.Listing(outside));
        var left = Directory.GetFileSystemEntries(dir).Select(Path.GetFileName).Order(StringComparer.Ordinal).ToList();
        var aside = left.Where(n => n!.Contains(".damaged-", StringComparison.Ordinal)).ToList();
        Assert.Equal(way == "inside" ? DataEntryKind.Folder : DataEntryKind.File, DataFiles.KindAt(at));
        // A real folder where a folder of the game goes is simply used.
        if (way == "inside" && kind == Planted.Folder)
        {
            Assert.Empty(aside);
            return;
        }
        var owned = way is "own" or "fresh";
        // An owned name is cleared by removing what stood there; a folder with something in it is still only set aside.
        Assert.Equal(owned && kind != Planted.Folder ? 0 : 1, aside.Count);
        if (way == "read")
            Assert.Contains($"records.jsonl is {Describe(kind)}", told, StringComparison.Ordinal);
        Assert.Contains($"was {Describe(kind)}, not a file of the game", told, StringComparison.Ordinal);
    }

    public static string OpenOneWay(string dir, string at, string way)
    {
        App.DataPath = dir;
        var told = new List<string>();
        DataFiles.Mended += told.Add;
        switch (way)
        {
            case "read":
                var refusal = Assert.Throws<DataFileException>(() => DataFiles.OpenRead(at));
                told.Add(refusal.Message);
                // What stood there is gone: the next read finds nothing, the next write a new file.
                Assert.Null(DataFiles.OpenRead(at));
                File.WriteAllText(at, "new");
                break;
            case "append":
                using (var s = DataFiles.OpenWrite(at, FileMode.Append))
                    s.Write("{}\n"u8);
                break;
            case "own":
                using (var s = DataFiles.OpenWrite(at, FileMode.OpenOrCreate, FileShare.None, owned: true))
                    s.Write("1\n"u8);
                break;
            case "fresh":
                DataFiles.WriteAllBytes(at, "{}"u8.ToArray());
                break;
            default:
                using (var s = DataFiles.OpenWrite(Path.Combine(at, "picture_1.png"), FileMode.Create))
                    s.Write("png"u8);
                break;
        }
        return string.Join("\n", told);
    }

    private static string Describe(string kind) => kind switch
    {
        Planted.Pipe => "a pipe",
        Planted.Device => "a device",
        Planted.Folder => "a folder",
        _ => "a link",
    };

    [Fact]
    public void The_lock_is_held_by_one_open_at_a_time_and_a_second_is_refused_as_in_use()
    {
        var path = Path.Combine(FreshGame.NewDataFolder(), "ropeburn.lock");
        using var first = DataFiles.OpenWrite(path, FileMode.OpenOrCreate, FileShare.None, owned: true);
        var second = Assert.ThrowsAny<IOException>(() => DataFiles.OpenWrite(path, FileMode.OpenOrCreate, FileShare.None, owned: true));
        Assert.IsNotType<DataFileException>(second);
        Assert.True(DataFiles.IsFile(path));
    }

    [Fact]
    public void What_was_cleared_is_said_once_however_often_it_is_met() =>
        FreshGame.Run(typeof(DataFilesTests), nameof(SaidOnce), FreshGame.NewDataFolder());

    public static void SaidOnce(string dir)
    {
        App.DataPath = dir;
        var told = 0;
        DataFiles.Mended += _ => told++;
        var at = Path.Combine(dir, "ropeburn.log");
        for (var i = 0; i < 3; i++)
        {
            if (File.Exists(at))
                File.Delete(at);
            Directory.CreateDirectory(at);
            DataFiles.OpenWrite(at, FileMode.Append, owned: true).Dispose();
        }
        Assert.Equal(1, told);
    }
}
