namespace Arbolith.FilteredLogger;

/// <summary>How serious a log message is, as bit flags: a message has one bit, a filter any combination.</summary>
[Flags]
public enum Severity
{
    None = 0,
    Info = 1,
    Warning = 2,
    Error = 4,
    All = 7,
}
