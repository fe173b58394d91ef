namespace Ropeburn.Playtest.Core;

/// <summary>A playtest that cannot go on, for a reason worth one line: a bad option, a control not found.</summary>
public sealed class PlaytestException(string message) : Exception(message)
{
}
