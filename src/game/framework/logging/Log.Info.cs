/*
 * Sends messages through the facade at Severity.Info, given as ready objects, as text builders or
 * as a format with arguments. The methods fill in the defaults, priority 0 and no context, and
 * call Write or WriteFormat in Log, where reading the Logger property makes the logger on first
 * use. The logger then asks each output's filter in turn, so one call may be written several times
 * or not at all.
 */
using Ropeburn.Platform;

namespace Arbolith.FilteredLogger;

public static partial class Log
{
    /// <summary>
    /// The logger hands the object itself to the outputs. The facade turns it into text only while
    /// the logger is being made, and then null becomes the word "null".
    /// </summary>
    public static void Info(object? message) => Write(message, 0, Severity.Info, null);

    /// <summary>
    /// Priority 0 is the lowest, so a matching category with a minimumPriority above 0 drops such a
    /// message. Without a matching category the priority is not compared.
    /// </summary>
    public static void Info(object? message, uint priority) => Write(message, priority, Severity.Info, null);

    public static void Info(object? message, SceneObject? context) => Write(message, 0, Severity.Info, context);

    public static void Info(object? message, uint priority, SceneObject? context) => Write(message, priority, Severity.Info, context);

    /// <summary>
    /// A lambda binds here rather than to the object overload. Once the logger exists, costly text
    /// is built only after a filter has accepted the message.
    /// </summary>
    public static void Info(Func<string> textBuilder) => Write(textBuilder, 0, Severity.Info, null);

    public static void Info(Func<string> textBuilder, uint priority) => Write(textBuilder, priority, Severity.Info, null);

    public static void Info(Func<string> textBuilder, SceneObject? context) => Write(textBuilder, 0, Severity.Info, context);

    public static void Info(Func<string> textBuilder, uint priority, SceneObject? context) => Write(textBuilder, priority, Severity.Info, context);

    public static void InfoFormat(string format, object? arg1) => WriteFormat(new(format, arg1), 0, Severity.Info, null);

    public static void InfoFormat(string format, object? arg1, object? arg2) => WriteFormat(new(format, arg1, arg2), 0, Severity.Info, null);

    public static void InfoFormat(string format, object? arg1, object? arg2, object? arg3) => WriteFormat(new(format, arg1, arg2, arg3), 0, Severity.Info, null);

    /// <summary>
    /// Takes four or more arguments, and also a call with the format alone, which arrives with an
    /// empty array.
    /// </summary>
    public static void InfoFormat(string format, params object?[] args) => WriteFormat(new(format, args), 0, Severity.Info, null);

    public static void InfoFormat(uint priority, string format, object? arg1) => WriteFormat(new(format, arg1), priority, Severity.Info, null);

    public static void InfoFormat(uint priority, string format, object? arg1, object? arg2) => WriteFormat(new(format, arg1, arg2), priority, Severity.Info, null);

    public static void InfoFormat(uint priority, string format, object? arg1, object? arg2, object? arg3) => WriteFormat(new(format, arg1, arg2, arg3), priority, Severity.Info, null);

    public static void InfoFormat(uint priority, string format, params object?[] args) => WriteFormat(new(format, args), priority, Severity.Info, null);

    public static void InfoFormat(SceneObject? context, string format, object? arg1) => WriteFormat(new(format, arg1), 0, Severity.Info, context);

    public static void InfoFormat(SceneObject? context, string format, object? arg1, object? arg2) => WriteFormat(new(format, arg1, arg2), 0, Severity.Info, context);

    public static void InfoFormat(SceneObject? context, string format, object? arg1, object? arg2, object? arg3) => WriteFormat(new(format, arg1, arg2, arg3), 0, Severity.Info, context);

    public static void InfoFormat(SceneObject? context, string format, params object?[] args) => WriteFormat(new(format, args), 0, Severity.Info, context);

    public static void InfoFormat(uint priority, SceneObject? context, string format, object? arg1) => WriteFormat(new(format, arg1), priority, Severity.Info, context);

    public static void InfoFormat(uint priority, SceneObject? context, string format, object? arg1, object? arg2) => WriteFormat(new(format, arg1, arg2), priority, Severity.Info, context);

    public static void InfoFormat(uint priority, SceneObject? context, string format, object? arg1, object? arg2, object? arg3) => WriteFormat(new(format, arg1, arg2, arg3), priority, Severity.Info, context);

    public static void InfoFormat(uint priority, SceneObject? context, string format, params object?[] args) => WriteFormat(new(format, args), priority, Severity.Info, context);
}
