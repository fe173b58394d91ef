/*
 * Reports warnings through the facade by adding Severity.Warning and passing the call on to Write
 * or WriteFormat in Log. The logger itself depends on these methods: ProcessConfig calls them for
 * a configuration that is already loaded and for duplicate categories. If such a call comes while
 * the logger is being made, the facade writes to the engine's log instead of starting a second
 * construction.
 */
using Ropeburn.Platform;

namespace Arbolith.FilteredLogger;

public static partial class Log
{
    /// <summary>
    /// LogEvents.Warning ends here too, since a string converts to object. The stack walk skips
    /// LogEvents as well, so the category is that of the code behind it.
    /// </summary>
    public static void Warning(object? message) => Write(message, 0, Severity.Warning, null);

    public static void Warning(object? message, uint priority) => Write(message, priority, Severity.Warning, null);

    public static void Warning(object? message, SceneObject? context) => Write(message, 0, Severity.Warning, context);

    public static void Warning(object? message, uint priority, SceneObject? context) => Write(message, priority, Severity.Warning, context);

    /// <summary>
    /// The builder should have no side effects that matter, because the number of runs equals the
    /// number of accepting outputs, which may be zero.
    /// </summary>
    public static void Warning(Func<string> textBuilder) => Write(textBuilder, 0, Severity.Warning, null);

    public static void Warning(Func<string> textBuilder, uint priority) => Write(textBuilder, priority, Severity.Warning, null);

    public static void Warning(Func<string> textBuilder, SceneObject? context) => Write(textBuilder, 0, Severity.Warning, context);

    public static void Warning(Func<string> textBuilder, uint priority, SceneObject? context) => Write(textBuilder, priority, Severity.Warning, context);

    /// <summary>
    /// The format and its argument travel as a MessageArgs, and the logger calls GetMessage on it
    /// separately for each output that accepts the warning.
    /// </summary>
    public static void WarningFormat(string format, object? arg1) => WriteFormat(new(format, arg1), 0, Severity.Warning, null);

    public static void WarningFormat(string format, object? arg1, object? arg2) => WriteFormat(new(format, arg1, arg2), 0, Severity.Warning, null);

    public static void WarningFormat(string format, object? arg1, object? arg2, object? arg3) => WriteFormat(new(format, arg1, arg2, arg3), 0, Severity.Warning, null);

    public static void WarningFormat(string format, params object?[] args) => WriteFormat(new(format, args), 0, Severity.Warning, null);

    /// <summary>
    /// A literal such as 3 converts to uint and selects this overload, but an int variable needs a
    /// cast.
    /// </summary>
    public static void WarningFormat(uint priority, string format, object? arg1) => WriteFormat(new(format, arg1), priority, Severity.Warning, null);

    public static void WarningFormat(uint priority, string format, object? arg1, object? arg2) => WriteFormat(new(format, arg1, arg2), priority, Severity.Warning, null);

    public static void WarningFormat(uint priority, string format, object? arg1, object? arg2, object? arg3) => WriteFormat(new(format, arg1, arg2, arg3), priority, Severity.Warning, null);

    public static void WarningFormat(uint priority, string format, params object?[] args) => WriteFormat(new(format, args), priority, Severity.Warning, null);

    public static void WarningFormat(SceneObject? context, string format, object? arg1) => WriteFormat(new(format, arg1), 0, Severity.Warning, context);

    public static void WarningFormat(SceneObject? context, string format, object? arg1, object? arg2) => WriteFormat(new(format, arg1, arg2), 0, Severity.Warning, context);

    public static void WarningFormat(SceneObject? context, string format, object? arg1, object? arg2, object? arg3) => WriteFormat(new(format, arg1, arg2, arg3), 0, Severity.Warning, context);

    public static void WarningFormat(SceneObject? context, string format, params object?[] args) => WriteFormat(new(format, args), 0, Severity.Warning, context);

    /// <summary>
    /// With a null context the logger calls the output's Log method that has no context parameter.
    /// </summary>
    public static void WarningFormat(uint priority, SceneObject? context, string format, object? arg1) => WriteFormat(new(format, arg1), priority, Severity.Warning, context);

    public static void WarningFormat(uint priority, SceneObject? context, string format, object? arg1, object? arg2) => WriteFormat(new(format, arg1, arg2), priority, Severity.Warning, context);

    public static void WarningFormat(uint priority, SceneObject? context, string format, object? arg1, object? arg2, object? arg3) => WriteFormat(new(format, arg1, arg2, arg3), priority, Severity.Warning, context);

    public static void WarningFormat(uint priority, SceneObject? context, string format, params object?[] args) => WriteFormat(new(format, args), priority, Severity.Warning, context);
}
