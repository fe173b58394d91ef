/*
 * Starts dotnet as a child process through Run and judges it by exit code and printed text. One
 * test runs the built game against an empty home folder; the other asks MSBuild for a project
 * property, finding the project through Repository.
 */
using System.Diagnostics;

namespace Ropeburn.Desktop.Tests;

/// <summary>The built program as a process of its own: what it leaves on the disk, and how it is built for Windows.</summary>
public class ProgramProcessTests
{
    /// <summary>
    /// Climbs from the test output folder towards the root until a parent holds the game's project
    /// file, so it works at any build depth but only inside a checkout.
    /// </summary>
    private static string Repository()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "src", "desktop", "Ropeburn.csproj")))
                return dir.FullName;
        }
        throw new InvalidOperationException("the repository holding src/desktop was not found above the tests");
    }

    /// <summary>
    /// Standard output is read in the background while standard error is read here; otherwise a
    /// child filling one pipe could block while the other was being awaited. The given variables
    /// are added to the inherited environment.
    /// </summary>
    private static (int Exit, string Out, string Error) Run(string program, IEnumerable<string> args, IReadOnlyDictionary<string, string>? environment = null)
    {
        var start = new ProcessStartInfo(program) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in args)
            start.ArgumentList.Add(a);
        foreach (var (name, value) in environment ?? new Dictionary<string, string>())
            start.Environment[name] = value;
        using var process = Process.Start(start)!;
        var output = process.StandardOutput.ReadToEndAsync();
        var error = process.StandardError.ReadToEnd();
        process.WaitForExit();
        return (process.ExitCode, output.Result, error);
    }

    [Fact]
    public void A_scene_that_does_not_exist_is_refused_before_the_default_data_folder_is_made()
    {
        var home = Directory.CreateTempSubdirectory("ropeburn-home-");
        try
        {
            var game = Path.Combine(AppContext.BaseDirectory, "Ropeburn.dll");
            // Both variables point into the temporary home, so a default data folder made too
            // early would appear there and fail the emptiness check.
            var environment = new Dictionary<string, string> { ["HOME"] = home.FullName, ["XDG_CONFIG_HOME"] = Path.Combine(home.FullName, ".config") };
            var (exit, _, error) = Run("dotnet", [game, "--dev", "--scene", "Nope"], environment);
            Assert.Equal(2, exit);
            Assert.Contains("there is no scene called 'Nope'", error, StringComparison.Ordinal);
            Assert.Empty(home.GetFileSystemInfos("*", SearchOption.AllDirectories));
        }
        finally
        {
            home.Delete(recursive: true);
        }
    }

    // A console program on Windows opens a console beside its window; the game is built as a windowed one there.
    [Theory]
    [InlineData("win-x64", "WinExe")]
    [InlineData("win-arm64", "WinExe")]
    [InlineData("linux-x64", "Exe")]
    [InlineData("osx-arm64", "Exe")]
    public void The_game_is_a_windowed_program_on_windows_and_a_console_one_elsewhere(string runtime, string outputType)
    {
        var project = Path.Combine(Repository(), "src", "desktop", "Ropeburn.csproj");
        // -getProperty evaluates the project and prints the value without building, so the Windows
        // answer can be checked on any system.
        var (exit, output, error) = Run("dotnet", ["msbuild", project, "-getProperty:OutputType", $"-p:RuntimeIdentifier={runtime}"]);
        Assert.True(exit == 0, error);
        Assert.Equal(outputType, output.Trim());
    }
}
