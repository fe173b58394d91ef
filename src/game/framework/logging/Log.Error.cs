/*
 * Puts the error severity on a message and hands it to the facade's shared Write or WriteFormat,
 * which pass it to the logger, or straight to the engine's log while the logger is being made.
 * Overloads without a priority send 0, and those without a context send null. Because these
 * methods belong to Log, the logger's stack walk skips them and takes the category from their
 * caller.
 */
using Ropeburn.Platform;

namespace Arbolith.FilteredLogger;

public static partial class Log
{
    public static void Error(object? message) => Write(message, 0, Severity.Error, null);

    public static void Error(object? message, uint priority) => Write(message, priority, Severity.Error, null);

    public static void Error(object? message, SceneObject? context) => Write(message, 0, Severity.Error, context);

    /// <summary>
    /// The priority counts only where a configured category matches the caller: with a
    /// minimumPriority of 2, priority 1 is dropped and 2 passes.
    /// </summary>
    public static void Error(object? message, uint priority, SceneObject? context) => Write(message, priority, Severity.Error, context);

    /// <summary>
    /// The logger runs the builder once for each output that accepts the message, so twice for two
    /// outputs and not at all when none accepts. It must not be null.
    /// </summary>
    public static void Error(Func<string> textBuilder) => Write(textBuilder, 0, Severity.Error, null);

    public static void Error(Func<string> textBuilder, uint priority) => Write(textBuilder, priority, Severity.Error, null);

    public static void Error(Func<string> textBuilder, SceneObject? context) => Write(textBuilder, 0, Severity.Error, context);

    public static void Error(Func<string> textBuilder, uint priority, SceneObject? context) => Write(textBuilder, priority, Severity.Error, context);

    public static void ErrorFormat(string format, object? arg1) => WriteFormat(new(format, arg1), 0, Severity.Error, null);

    public static void ErrorFormat(string format, object? arg1, object? arg2) => WriteFormat(new(format, arg1, arg2), 0, Severity.Error, null);

    public static void ErrorFormat(string format, object? arg1, object? arg2, object? arg3) => WriteFormat(new(format, arg1, arg2, arg3), 0, Severity.Error, null);

    /// <summary>
    /// An object array passed as the only argument binds here, not to the arg1 overload, so its
    /// elements become the arguments.
    /// </summary>
    public static void ErrorFormat(string format, params object?[] args) => WriteFormat(new(format, args), 0, Severity.Error, null);

    /// <summary>
    /// Only a leading number is a priority: ErrorFormat("{0}", 5u) passes 5 as arg1 and sends
    /// priority 0.
    /// </summary>
    public static void ErrorFormat(uint priority, string format, object? arg1) => WriteFormat(new(format, arg1), priority, Severity.Error, null);

    public static void ErrorFormat(uint priority, string format, object? arg1, object? arg2) => WriteFormat(new(format, arg1, arg2), priority, Severity.Error, null);

    public static void ErrorFormat(uint priority, string format, object? arg1, object? arg2, object? arg3) => WriteFormat(new(format, arg1, arg2, arg3), priority, Severity.Error, null);

    public static void ErrorFormat(uint priority, string format, params object?[] args) => WriteFormat(new(format, args), priority, Severity.Error, null);

    /// <summary>
    /// The context reaches an output only through the logger; while the logger is being made, it is
    /// dropped.
    /// </summary>
    public static void ErrorFormat(SceneObject? context, string format, object? arg1) => WriteFormat(new(format, arg1), 0, Severity.Error, context);

    public static void ErrorFormat(SceneObject? context, string format, object? arg1, object? arg2) => WriteFormat(new(format, arg1, arg2), 0, Severity.Error, context);

    public static void ErrorFormat(SceneObject? context, string format, object? arg1, object? arg2, object? arg3) => WriteFormat(new(format, arg1, arg2, arg3), 0, Severity.Error, context);

    public static void ErrorFormat(SceneObject? context, string format, params object?[] args) => WriteFormat(new(format, args), 0, Severity.Error, context);

    public static void ErrorFormat(uint priority, SceneObject? context, string format, object? arg1) => WriteFormat(new(format, arg1), priority, Severity.Error, context);

    public static void ErrorFormat(uint priority, SceneObject? context, string format, object? arg1, object? arg2) => WriteFormat(new(format, arg1, arg2), priority, Severity.Error, context);

    public static void ErrorFormat(uint priority, SceneObject? context, string format, object? arg1, object? arg2, object? arg3) => WriteFormat(new(format, arg1, arg2, arg3), priority, Severity.Error, context);

    public static void ErrorFormat(uint priority, SceneObject? context, string format, params object?[] args) => WriteFormat(new(format, args), priority, Severity.Error, context);
}
