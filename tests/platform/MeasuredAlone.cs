namespace Ropeburn.Platform.Tests;

/// <summary>
/// Tests that count what a thread allocates run after the others, one at a time: while other tests run in the
/// same process, the count of the measuring thread takes in bytes that it never asked for.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class MeasuredAlone
{
    public const string Name = "measured alone";
}
