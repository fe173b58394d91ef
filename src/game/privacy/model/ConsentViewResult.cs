namespace Arbolith.Privacy;

/// <summary>What a view or an asking gives back: the answered states, or an error text and no states.</summary>
public sealed class ConsentViewResult
{
    private ConsentViewResult(string? error, IReadOnlyList<ConsentState>? states)
    {
        Error = error;
        ConsentsStates = states;
    }

    public string? Error { get; }

    public IReadOnlyList<ConsentState>? ConsentsStates { get; }

    public bool IsError => !string.IsNullOrEmpty(Error);

    public static ConsentViewResult FromError(string error) => new(error, null);

    public static ConsentViewResult FromStates(IReadOnlyList<ConsentState> states) => new(null, states);
}
