/*
 * Turns the argument list into one options object whose properties can be set only from inside the
 * class. Parse walks the list once with a shared index, and Value moves that index past an
 * option's value so the loop does not read it again as an option. ParseSize then splits and checks
 * the size text. Rules that span several options are checked after the walk.
 */
using System.Globalization;

namespace Ropeburn.Desktop.Launch;

/// <summary>What the command line asked of the game; parsing stops at the first bad argument.</summary>
public sealed class LaunchOptions
{
    public const int DefaultWidth = 1280;
    public const int DefaultHeight = 720;

    // Below this the anchored layouts stop holding, and above it no screen exists yet.
    const int MinSide = 320;
    const int MaxSide = 16384;

    /// <summary>
    /// Stays null when the option is absent, so a caller can tell that no folder was named.
    /// </summary>
    public string? DataDir { get; private set; }
    public int Width { get; private set; } = DefaultWidth;
    public int Height { get; private set; } = DefaultHeight;
    public bool Dev { get; private set; }
    public string? Scene { get; private set; }
    public bool ShowHelp { get; private set; }
    public bool ShowVersion { get; private set; }

    /// <summary>
    /// The default size is typed out in this text, so a change to DefaultWidth or DefaultHeight has
    /// to be repeated here.
    /// </summary>
    public const string Usage =
        "Usage: Ropeburn [options]\n" +
        "  --data-dir DIR   where preferences, saves and the log live (default: the user's application-data folder)\n" +
        "  --size WxH       starting window size in pixels (default 1280x720)\n" +
        "  --dev            developer keys and pickers\n" +
        "  --scene NAME     start in the named scene (needs --dev)\n" +
        "  --help           show this text\n" +
        "  --version        show the version";

    /// <summary>Reads the arguments; throws <see cref="LaunchException"/> with a one-line reason when they are wrong.</summary>
    public static LaunchOptions Parse(IReadOnlyList<string> args)
    {
        var options = new LaunchOptions();
        for (int i = 0; i < args.Count; i++)
        {
            string arg = args[i];
            switch (arg)
            {
                case "--help":
                case "-h":
                    // Parsing goes on after this, so a bad argument later in the list still
                    // throws. A repeated option is accepted, and for those with a value the last
                    // one wins.
                    options.ShowHelp = true;
                    break;
                case "--version":
                    options.ShowVersion = true;
                    break;
                case "--dev":
                    options.Dev = true;
                    break;
                case "--data-dir":
                    options.DataDir = Value(args, ref i, arg);
                    break;
                case "--size":
                    (options.Width, options.Height) = ParseSize(Value(args, ref i, arg));
                    break;
                case "--scene":
                    options.Scene = Value(args, ref i, arg);
                    break;
                default:
                    throw new LaunchException($"unknown option '{arg}' (see --help)");
            }
        }
        // Checked after the loop so that --scene may come before --dev.
        if (options.Scene != null && !options.Dev)
            throw new LaunchException("--scene needs --dev");
        return options;
    }

    static string Value(IReadOnlyList<string> args, ref int i, string option)
    {
        // Only a double dash marks a missing value: "--scene --dev" is refused, while "--scene -h"
        // takes "-h" as the name.
        if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal))
            throw new LaunchException($"{option} needs a value (see --help)");
        i++;
        if (args[i].Length == 0)
            throw new LaunchException($"{option} needs a value (see --help)");
        return args[i];
    }

    static (int, int) ParseSize(string text)
    {
        int x = text.IndexOfAny(['x', 'X']);
        // NumberStyles.None admits digits alone, with no sign or spaces. "1280x720" splits at
        // index 4 into 1280 and 720; "x720" and "1280x720x2" fall through to the format message,
        // as does a number too big for an int.
        if (x > 0
            && int.TryParse(text.AsSpan(0, x), NumberStyles.None, CultureInfo.InvariantCulture, out int w)
            && int.TryParse(text.AsSpan(x + 1), NumberStyles.None, CultureInfo.InvariantCulture, out int h))
        {
            // Both limits are themselves allowed: 320x320 passes, 319x720 does not.
            if (w < MinSide || h < MinSide || w > MaxSide || h > MaxSide)
                throw new LaunchException($"--size {text}: each side must lie between {MinSide} and {MaxSide} pixels");
            return (w, h);
        }
        throw new LaunchException($"--size takes WIDTHxHEIGHT in pixels, such as 1280x720, not '{text}'");
    }
}
