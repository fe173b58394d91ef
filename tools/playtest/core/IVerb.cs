namespace Ropeburn.Playtest.Core;

/// <summary>
/// One playtest command, such as "look" or "duel". Adding a verb is adding a class that implements this:
/// the registry finds it by its <see cref="Name"/>. A verb drives the game only through a runner's input.
/// </summary>
public interface IVerb
{
    /// <summary>The word on the command line.</summary>
    string Name { get; }

    /// <summary>One line for --help: options and what the verb does.</summary>
    string Usage { get; }

    /// <summary>Runs the verb; what it puts into <paramref name="result"/> is printed as the last line of JSON.</summary>
    void Run(PlaytestContext context, VerbArgs args, Dictionary<string, object?> result);
}
