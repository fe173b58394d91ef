namespace Ropeburn.Content.Levels;

/// <summary>The numbers of a duel that are not the cars': the count, the best band, the gauge's zones.</summary>
public static class DuelTuning
{
    public const float CountDownSeconds = 3f;

    /// <summary>The share of the peak torque above which the engine counts as in its best band, and pays.</summary>
    public const float BestBandShare = 0.88f;

    /// <summary>The gauge's green zone, as a share of the peak torque: the same band that pays.</summary>
    public const float GreenFrom = BestBandShare;

    public const float YellowFrom = 0.7f;
}
