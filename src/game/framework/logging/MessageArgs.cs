/*
 * Carries a log message as a format plus up to three inline arguments or an argument array, and
 * formats it only when GetMessage is called. Each constructor records in argsCount which form was
 * used, and GetMessage picks the matching string.Format call from that number. Nothing is cached,
 * so every GetMessage call formats again.
 */
using System.Globalization;

namespace Arbolith.FilteredLogger;

/// <summary>A format and its arguments, kept apart so that the text is only built for outputs that accept it.</summary>
public readonly struct MessageArgs
{
    /// <summary>
    /// Marks the array form in argsCount; it lies far above the inline counts 0 to 3, so the two
    /// can't be confused.
    /// </summary>
    public const short ParametersCount = short.MaxValue;

    public readonly string format;
    public readonly object? arg1;
    public readonly object? arg2;
    public readonly object? arg3;
    public readonly short argsCount;
    public readonly object?[]? parameters;

    public MessageArgs(string format)
    {
        this.format = format;
        arg1 = arg2 = arg3 = null;
        argsCount = 0;
        parameters = null;
    }

    /// <summary>
    /// An object array passed as second argument binds here, not to the one-argument constructor,
    /// so its elements fill {0}, {1} and so on. The array is kept by reference: elements changed
    /// before GetMessage show up in the text.
    /// </summary>
    public MessageArgs(string format, object?[]? parameters)
        : this(format)
    {
        this.parameters = parameters;
        argsCount = ParametersCount;
    }

    public MessageArgs(string format, object? arg1)
        : this(format)
    {
        this.arg1 = arg1;
        argsCount = 1;
    }

    public MessageArgs(string format, object? arg1, object? arg2)
        : this(format)
    {
        this.arg1 = arg1;
        this.arg2 = arg2;
        argsCount = 2;
    }

    public MessageArgs(string format, object? arg1, object? arg2, object? arg3)
        : this(format)
    {
        this.arg1 = arg1;
        this.arg2 = arg2;
        this.arg3 = arg3;
        argsCount = 3;
    }

    public string GetMessage()
    {
        // The current culture shapes numbers and dates: 1.5 becomes "1,5" under a German culture.
        var c = CultureInfo.CurrentCulture;
        // Without arguments the format is returned untouched, so literal braces in a plain message
        // are harmless. A null array counts as an empty one.
        return argsCount switch
        {
            1 => string.Format(c, format, arg1),
            2 => string.Format(c, format, arg1, arg2),
            3 => string.Format(c, format, arg1, arg2, arg3),
            ParametersCount => string.Format(c, format, parameters ?? []),
            _ => format,
        };
    }
}
