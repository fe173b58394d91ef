using Ropeburn.Platform;

namespace Arbolith.FilteredLogger;

/// <summary>
/// The framework's logger facade: info, warnings and errors with a priority and the caller's dotted category.
/// The logger behind it is made at first use; while it is being made, messages go straight to the engine's log.
/// Safe to call from any thread.
/// </summary>
public static partial class Log
{
    private static Logger? logger;

    public static bool IsConstructing { get; private set; }

    /// <summary>False only while the logger is being constructed.</summary>
    public static bool IsCreated => !IsConstructing;

    /// <summary>Whether the logger has been made; code that the logger's own start-up uses writes to the engine's log until then.</summary>
    public static bool Exists => logger is not null;

    /// <summary>The one logger; made on first use.</summary>
    public static Logger? Logger
    {
        get
        {
            if (logger is null && !IsConstructing)
                Create();
            return logger;
        }
    }

    public static bool AutogenerateCategories
    {
        get => Logger?.AutogenerateCategories ?? false;
        set
        {
            if (Logger is { } l)
                l.AutogenerateCategories = value;
        }
    }

    public static void AddConfig(ILoggerOutputConfig config) => Logger?.AddConfig(config);

    public static void RemoveConfig(ILoggerOutputConfig config) => Logger?.RemoveConfig(config);

    public static bool CanDisplayLog(Severity severity) => CanDisplayLog(0, severity);

    public static bool CanDisplayLog(uint priority, Severity severity)
    {
        List<string>? categories = null;
        return Logger?.CanDisplayLog(priority, severity, ref categories) ?? true;
    }

    public static bool CanDisplayLog(ILoggerOutputConfig outputConfig, Severity severity) => CanDisplayLog(outputConfig, 0, severity);

    public static bool CanDisplayLog(ILoggerOutputConfig outputConfig, uint priority, Severity severity)
    {
        List<string>? categories = null;
        return Logger?.CanDisplayLog(outputConfig, priority, severity, ref categories) ?? true;
    }

    private static void Create()
    {
        IsConstructing = true;
        try
        {
            var made = new Logger(typeof(Log).FullName!);
            _ = new LoggerOutputInitializer(made);
            logger = made;
        }
        finally
        {
            IsConstructing = false;
        }
    }

    private static void Write(object? message, uint priority, Severity severity, SceneObject? context)
    {
        if (Logger is { } l)
            l.Log(message, priority, severity, context);
        else
            ToEngine(severity, message?.ToString() ?? "null");
    }

    private static void Write(Func<string> builder, uint priority, Severity severity, SceneObject? context)
    {
        if (Logger is { } l)
            l.Log(builder, priority, severity, context);
        else
            ToEngine(severity, builder());
    }

    private static void WriteFormat(MessageArgs args, uint priority, Severity severity, SceneObject? context)
    {
        if (Logger is { } l)
            l.LogFormat(args, priority, severity, context);
        else
            ToEngine(severity, args.GetMessage());
    }

    private static void ToEngine(Severity severity, string text) => Output.StageOutput.Write(severity, text);
}
