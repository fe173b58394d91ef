namespace Performance;

/// <summary>One rung of a test's ladder: the smallest measurement that earns the quality level named <see cref="id"/>.</summary>
public sealed class PerformanceResult(string id)
{
    public string id = id;

    public int min;
}
