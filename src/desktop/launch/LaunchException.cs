namespace Ropeburn.Desktop.Launch;

/// <summary>A reason the game cannot start, worded for the player: it is printed as one line, without a stack.</summary>
public sealed class LaunchException(string message) : Exception(message)
{
}
