/*
 * Covers the start-up path: reading the options, the OpenGL version check, the claim on the data
 * folder, the log's size bound, and how the whole program behaves when things go wrong. Most tests
 * call the launch classes directly in a temporary folder and delete it afterwards. The link and
 * folder cases start the built program through RunProgram, while the fault case runs
 * StartWithAFault through FreshGame, which returns the exit code as text. Log files are read only
 * after their writer is disposed or the program has ended.
 */
using Ropeburn.Desktop.Launch;
using Ropeburn.Desktop.Window;
using Ropeburn.Platform;

namespace Ropeburn.Desktop.Tests;

public class LaunchTests
{
    [Fact]
    public void Good_options_are_read()
    {
        // --dev takes no value, so --size before it and --scene after it must still pair with
        // their own words. --scene is accepted here only because --dev is present.
        var o = LaunchOptions.Parse(["--data-dir", "/tmp/x", "--size", "2560x1080", "--dev", "--scene", "garage"]);
        Assert.Equal("/tmp/x", o.DataDir);
        Assert.Equal((2560, 1080), (o.Width, o.Height));
        Assert.True(o.Dev);
        Assert.Equal("garage", o.Scene);
        // An empty command line is valid: the size falls back to 1280x720 and the data folder
        // stays null, leaving the choice of a default to later code.
        var plain = LaunchOptions.Parse([]);
        Assert.Equal((1280, 720), (plain.Width, plain.Height));
        Assert.Null(plain.DataDir);
    }

    /// <summary>
    /// The first string is the expected part of the message; the rest become the command line. In
    /// "--data-dir --dev" the second option must not be swallowed as the folder's name. "-5x10"
    /// fails as a malformed size, while "100x100" is well formed but out of range, so it gets the
    /// other message.
    /// </summary>
    [Theory]
    [InlineData("unknown option '--fast'", "--fast")]
    [InlineData("unknown option 'play'", "play")]
    [InlineData("--data-dir needs a value", "--data-dir")]
    [InlineData("--data-dir needs a value", "--data-dir", "--dev")]
    [InlineData("--size takes WIDTHxHEIGHT", "--size", "1280")]
    [InlineData("--size takes WIDTHxHEIGHT", "--size", "-5x10")]
    [InlineData("must lie between", "--size", "100x100")]
    [InlineData("must lie between", "--size", "99999x720")]
    [InlineData("--scene needs --dev", "--scene", "garage")]
    public void Bad_options_are_refused_with_a_reason(string reason, params string[] args)
    {
        var e = Assert.Throws<LaunchException>(() => LaunchOptions.Parse(args));
        Assert.Contains(reason, e.Message);
        // The reason has to stay on a single line, whatever the arguments were.
        Assert.DoesNotContain('\n', e.Message);
    }

    /// <summary>
    /// The version is judged by its leading number, with major and minor compared as numbers: 3.2
    /// fails, 3.3 passes, and 10.0 passes although its text sorts before "3.3". A string that is
    /// empty or starts with words, as OpenGL ES does, is refused and must not throw.
    /// </summary>
    [Theory]
    [InlineData("4.5 (Core Profile) Mesa 22.3.6", true)]
    [InlineData("3.3.0 NVIDIA 535.1", true)]
    [InlineData("3.2 Mesa", false)]
    [InlineData("2.1 Mesa 10", false)]
    [InlineData("10.0", true)]
    [InlineData("", false)]
    [InlineData("OpenGL ES 3.2", false)]
    public void Only_GL_3_3_or_later_is_accepted(string version, bool accepted) =>
        Assert.Equal(accepted, GameWindow.IsAtLeast33(version));

    [Fact]
    public void A_data_folder_is_held_by_one_copy_at_a_time()
    {
        string dir = Path.Combine(Path.GetTempPath(), "ropeburn-lock-" + Guid.NewGuid().ToString("N"));
        try
        {
            // The claim lasts until this block disposes it. The second claim comes from the same
            // process, so the lock must also exclude a holder within one program.
            using (var first = DataFolder.Claim(dir))
            {
                Assert.True(Directory.Exists(first.Path));
                var e = Assert.Throws<LaunchException>(() => DataFolder.Claim(dir));
                Assert.Contains("in use by another running copy", e.Message);
            }
            // Once the first copy is gone the folder is free again.
            using var again = DataFolder.Claim(dir);
        }
        finally
        {
            Directory.Delete(dir, true);
        }
    }

    [Fact]
    public void A_data_folder_that_cannot_be_made_is_named_in_the_refusal()
    {
        // GetTempFileName creates a real file, and no folder can be made beneath a file, so the
        // claim fails whatever rights the tests run with.
        string file = Path.GetTempFileName();
        try
        {
            var e = Assert.Throws<LaunchException>(() => DataFolder.Claim(Path.Combine(file, "inside")));
            Assert.Contains("cannot be created", e.Message);
        }
        finally
        {
            File.Delete(file);
        }
    }

    [Fact]
    public void The_log_file_stays_within_its_bound_and_keeps_one_old_copy()
    {
        string dir = Path.Combine(Path.GetTempPath(), "ropeburn-log-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        try
        {
            // Each line is over 45 characters, so 2000 of them come to more than 90,000 bytes,
            // over ten times the bound: the log must roll over repeatedly, not just once.
            using (var log = new FileLog(dir, maxBytes: 8192))
            {
                for (int i = 0; i < 2000; i++)
                    log.Write(LogSeverity.Info, $"line {i} " + new string('x', 40));
                // Written last, so it has to be found in the current file and not in the old copy.
                log.Write(LogSeverity.Error, "the last word", "at Somewhere()");
            }
            var current = new FileInfo(Path.Combine(dir, FileLog.FileName));
            var old = new FileInfo(Path.Combine(dir, FileLog.OldFileName));
            // The extra 200 bytes leave room for one entry that runs past the bound.
            Assert.True(current.Length <= 8192 + 200, $"the log grew to {current.Length} bytes");
            // An old copy over half the bound shows that the log rolls over when it is well
            // filled, not after a few lines.
            Assert.True(old.Exists && old.Length > 4096);
            string text = File.ReadAllText(current.FullName);
            Assert.Contains("[Error] the last word", text);
            Assert.Contains("at Somewhere()", text);
        }
        finally
        {
            Directory.Delete(dir, true);
        }
    }

    // The real program, started on a folder with links planted where its lock and log go, or a folder where the log
    // goes: it starts (and stops where it finds no display, before any window), writes nothing outside its folder and
    // says on standard error what it cleared away.
    [Theory]
    [InlineData("links", 2, "no display")]
    [InlineData("a folder as the log", 2, "ropeburn.log was a folder, not a file of the game; it was removed")]
    public void Links_and_folders_in_the_places_of_the_lock_and_the_log_are_never_written_through(string planted, int exit, string said)
    {
        string dir = Ropeburn.TestSupport.FreshGame.NewDataFolder();
        // The victim lies in a second folder, outside the one given to the program, so any change
        // to it means a write went through a link.
        string victim = Path.Combine(Ropeburn.TestSupport.FreshGame.NewDataFolder(), "victim");
        File.WriteAllText(victim, "untouched");
        if (planted == "links")
        {
            File.CreateSymbolicLink(Path.Combine(dir, "ropeburn.lock"), victim);
            File.CreateSymbolicLink(Path.Combine(dir, FileLog.FileName), victim);
        }
        else
        {
            Directory.CreateDirectory(Path.Combine(dir, FileLog.FileName));
        }
        var (code, error) = RunProgram("--data-dir", dir);
        Assert.True(code == exit, $"{planted}: exit {code}, {error}");
        Assert.Contains(said, error);
        Assert.Equal("untouched", File.ReadAllText(victim));
        // Reading through a surviving link would give "untouched", so finding "starting" shows
        // that a real log file now stands at that name.
        Assert.Contains("starting", File.ReadAllText(Path.Combine(dir, FileLog.FileName)));
    }

    [Fact]
    public void A_fault_at_start_reaches_the_log_before_it_closes()
    {
        string dir = Ropeburn.TestSupport.FreshGame.NewDataFolder();
        // The folder in the temporary file's place is cleared and told of; the planted listener fails right there.
        Directory.CreateDirectory(Path.Combine(dir, Prefs.TempName));
        // Mended is a static event, so the throwing listener is planted in a separate run and
        // cannot disturb other tests. The "1" is the exit code that Main returned.
        Assert.Equal("1", Ropeburn.TestSupport.FreshGame.Run(typeof(LaunchTests), nameof(StartWithAFault), dir));
        string log = File.ReadAllText(Path.Combine(dir, FileLog.FileName));
        Assert.Contains("the game stopped: InvalidOperationException: a planted fault", log);
    }

    public static string StartWithAFault(string dir)
    {
        // The listener must be attached before Main, because the temporary file's place is cleared
        // during start-up.
        Prefs.Mended += _ => throw new InvalidOperationException("a planted fault");
        return Program.Main(["--data-dir", dir]).ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    static (int Code, string Error) RunProgram(params string[] args)
    {
        var info = new System.Diagnostics.ProcessStartInfo(Path.Combine(AppContext.BaseDirectory, "Ropeburn"))
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
            UseShellExecute = false,
        };
        foreach (string a in args)
            info.ArgumentList.Add(a);
        // Without either variable the child finds no X11 or Wayland display, so it stops with exit
        // code 2 even on a machine with a desktop. Only the child's environment changes.
        info.Environment.Remove("DISPLAY");
        info.Environment.Remove("WAYLAND_DISPLAY");
        using var process = System.Diagnostics.Process.Start(info)!;
        string error = process.StandardError.ReadToEnd();
        process.StandardOutput.ReadToEnd();
        Assert.True(process.WaitForExit(TimeSpan.FromSeconds(60)), "the program did not end");
        return (process.ExitCode, error);
    }

    // A server's 10 MB answer logged whole was one line of 10 MB: neither file may pass the bound for it.
    [Fact]
    public void One_huge_entry_is_cut_and_neither_file_passes_the_bound()
    {
        string dir = Path.Combine(Path.GetTempPath(), "ropeburn-log-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        try
        {
            // No maxBytes is given, so this tests the default bound.
            using (var log = new FileLog(dir))
            {
                log.Write(LogSeverity.Info, "before");
                // The message (10 MB) and the stack (3 MB) are each larger than the 2 MB checked
                // below, so cutting only one of them would not be enough.
                log.Write(LogSeverity.Error, "[zumbl] Bad Request." + new string('x', 10 * 1024 * 1024), new string('s', 3 * 1024 * 1024));
                log.Write(LogSeverity.Warning, "after");
            }
            var current = new FileInfo(Path.Combine(dir, FileLog.FileName));
            var old = new FileInfo(Path.Combine(dir, FileLog.OldFileName));
            Assert.True(current.Length <= 2 * 1024 * 1024, $"the log grew to {current.Length} bytes");
            Assert.True(!old.Exists || old.Length <= 2 * 1024 * 1024, "the old log passed the bound");
            // A rollover may fall between any two entries, so both files are searched together;
            // the old one need not exist.
            string text = File.ReadAllText(current.FullName) + (old.Exists ? File.ReadAllText(old.FullName) : "");
            Assert.Contains("[Error] [zumbl] Bad Request.xxx", text);
            // The cut entry keeps its beginning and ends in a note of how much was left out.
            Assert.Contains("more characters]", text);
            Assert.Contains("[Warning] after", text);
        }
        finally
        {
            Directory.Delete(dir, true);
        }
    }
}
