/*
 * Tests the filtered logger: which category rule decides about a message, how output
 * configurations are added and removed, when a message text is built, and how a configuration
 * patch changes the filter. Output describes a configuration whose provider is Recording, and
 * Recording keeps the lines it receives in a static list. Most of the scenarios build their own
 * Logger, while PatchedLogger goes through the static Log and the configuration text. Each
 * scenario runs in a fresh game, which keeps the static state and the log of one from mixing with
 * another.
 */
using Arbolith.FilteredLogger;
using Ropeburn.Platform;
using Ropeburn.TestSupport;

namespace Ropeburn.Game.Tests.Framework;

public class LoggerTests
{
    private sealed class Recording : ILoggerOutput
    {
        /// <summary>
        /// Static because the configuration hands over only the type, so the test never holds an
        /// instance; lines of several outputs end up here together.
        /// </summary>
        public static readonly List<string> Lines = [];

        public void Log(object? message, uint priority, Severity severity, SceneObject? context) => Log(message, priority, severity);

        public void Log(object? message, uint priority, Severity severity) => Lines.Add($"{severity}:{message}");
    }

    /// <summary>
    /// By default it lets all severities through and turns the built-in output off; a test changes
    /// just the part it is about.
    /// </summary>
    private sealed class Output(params CategoryConfig[] categories) : ILoggerOutputConfig
    {
        public List<CategoryConfig>? Categories { get; } = [.. categories];

        public Severity TypeFilter { get; init; } = Severity.All;

        public Type? OutputProviderType => typeof(Recording);

        public bool DisableBuiltInOutput { get; init; } = true;
    }

    [Fact]
    public void The_deepest_configured_category_of_the_caller_decides() => FreshGame.Run(typeof(LoggerTests), nameof(Categories));

    public static void Categories()
    {
        var logger = new Logger(typeof(Log).FullName!) { AutogenerateCategories = true };
        // The outer category lets through Info only. The inner one takes all severities but asks
        // for priority 5.
        logger.AddConfig(new Output(new CategoryConfig("Arbolith", Severity.Info), new CategoryConfig("Arbolith.Assets", Severity.All, 5)));
        // Refused for priority 0 although "Arbolith" would accept Info: the deeper
        // "Arbolith.Assets" decides alone. With priority 5 in the next check, even a Warning
        // passes.
        Check(logger, ["Arbolith", "Arbolith.Assets", "Arbolith.Assets.AssetsService", "Arbolith.Assets.AssetsService.Initialize"], 0, Severity.Info, false);
        Check(logger, ["Arbolith", "Arbolith.Assets", "Arbolith.Assets.AssetsService", "Arbolith.Assets.AssetsService.Initialize"], 5, Severity.Warning, true);
        // Localization has no rule of its own, so the one for "Arbolith" applies: Info passes here
        // and Warning fails in the next check.
        Check(logger, ["Arbolith", "Arbolith.Localization", "Arbolith.Localization.LocalizationService"], 0, Severity.Info, true);
        Check(logger, ["Arbolith", "Arbolith.Localization", "Arbolith.Localization.LocalizationService"], 0, Severity.Warning, false);
        // "Assets" matches neither rule, since the full name counts and not its last part, and a
        // message without a matching rule is let through.
        Check(logger, ["Assets"], 0, Severity.Warning, true);
        // Generated from this very method's namespace, class and method.
        List<string>? generated = null;
        // Called directly from this method, because the names come from the call stack; a helper
        // in between could change them. Each level of the name becomes one category, from the
        // outermost to the method.
        logger.GenerateCategoriesFromStack(ref generated);
        Assert.Equal(["Ropeburn", "Ropeburn.Game", "Ropeburn.Game.Tests", "Ropeburn.Game.Tests.Framework", "Ropeburn.Game.Tests.Framework.LoggerTests", "Ropeburn.Game.Tests.Framework.LoggerTests.Categories"], generated);
    }

    private static void Check(Logger logger, List<string> categories, uint priority, Severity severity, bool expected)
    {
        // A ref argument needs a variable of the nullable type; the call may point it to another
        // list without affecting the parameter.
        List<string>? c = categories;
        Assert.Equal(expected, logger.CanDisplayLog(priority, severity, ref c));
    }

    [Fact]
    public void Configurations_replace_the_engine_log_and_give_it_back() => FreshGame.Run(typeof(LoggerTests), nameof(Replacing));

    public static void Replacing()
    {
        using var log = new LogCapture();
        var logger = new Logger(typeof(Log).FullName!);
        // "A" is given twice to cause the warning about duplicates.
        var config = new Output(new CategoryConfig("A"), new CategoryConfig("A.B"), new CategoryConfig("A"));
        logger.AddConfig(config);
        Assert.Single(logger.Entries);
        // One "A" has been dropped, and the deeper "A.B" now stands before it, although it was
        // given after the first "A".
        Assert.Equal(["A.B", "A"], logger.Entries[0].sortedCategories.ConvertAll(static c => c.category));
        Assert.Equal(1, log.Count(LogSeverity.Warning, "contains duplicate categories:\nA\nFirst found category"));
        // Adding the same object again only logs a warning, and the number of entries stays at
        // one.
        logger.AddConfig(config);
        Assert.Equal(1, log.Count(LogSeverity.Warning, "You are trying to load already loaded config."));
        Assert.Single(logger.Entries);
        logger.RemoveConfig(config);
        // Removing the last added configuration brings the default one back, so the logger is not
        // left without an entry.
        Assert.IsType<DefaultOutputConfig>(Assert.Single(logger.Entries).config);
    }

    [Fact]
    public void Format_text_is_built_once_per_accepting_output() => FreshGame.Run(typeof(LoggerTests), nameof(Formatting));

    public static void Formatting()
    {
        var logger = new Logger(typeof(Log).FullName!);
        logger.AddConfig(new Output { TypeFilter = Severity.Error });
        var counted = new Counted();
        // The only configuration accepts Error, so nobody wants this Info message and ToString
        // must not run.
        logger.LogFormat(new MessageArgs("{0} {1}", counted, 2), 0, Severity.Info);
        Assert.Equal(0, counted.Formatted);
        logger.AddConfig(new Output { TypeFilter = Severity.All, DisableBuiltInOutput = false });
        logger.LogFormat(new MessageArgs("{0} {1}", counted, 2), 0, Severity.Error);
        // Both configurations accept the Error, and each builds the text once, giving two calls
        // and two equal lines.
        Assert.Equal(2, counted.Formatted);
        Assert.Equal(["Error:x 2", "Error:x 2"], Recording.Lines);
    }

    /// <summary>
    /// Counts ToString calls, which makes the building of the text visible to the test.
    /// </summary>
    private sealed class Counted
    {
        public int Formatted;

        public override string ToString()
        {
            Formatted++;
            return "x";
        }
    }

    [Fact]
    public void A_patch_of_the_logger_node_takes_effect_for_the_next_message() => FreshGame.Run(typeof(LoggerTests), nameof(PatchedLogger));

    public static void PatchedLogger()
    {
        using var log = new LogCapture();
        // The filter starts at Error alone, so of the next two messages only the second may reach
        // the engine log.
        FrameworkBoot.Prepare("{\"logger\":{\"releaseBuildFilterSettings\":{\"outputType\":\"FilteredLogger.Output.StageOutput\",\"typeFilter\":\"Error\"}}}");
        Log.Warning("hidden warning");
        Log.Error("shown error");
        // The patch names the filter and leaves out the output type, yet the later warning must
        // still arrive, so the rest of the node stays in force.
        Arbolith.Data.Config.ConfigTools.ApplyPatch("{\"logger\":{\"releaseBuildFilterSettings\":{\"typeFilter\":\"Warning, Error\"}}}", permanent: false);
        Log.Warning("shown warning");
        Assert.Equal(0, log.Count(LogSeverity.Warning, "hidden warning"));
        Assert.Equal(1, log.Count(LogSeverity.Error, "shown error"));
        Assert.Equal(1, log.Count(LogSeverity.Warning, "shown warning"));
    }
}
