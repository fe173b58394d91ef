namespace Ropeburn.Playtest.Drivers;

/// <summary>
/// Counts how often the lead changes hands from where the rope's ribbon stands along the strip, in metres from
/// the middle (negative on the player's half). A side leads once the ribbon is past the margin on it; the ribbon
/// wandering about the middle, inside the margin, changes nothing, so a ribbon shaking on the line is not counted.
/// </summary>
public sealed class LeadCount(float margin)
{
    private int leader;

    /// <summary>Changes of hands since the last <see cref="Reset"/>; the first side to lead is no change.</summary>
    public int Changes { get; private set; }

    /// <summary>-1 while the player leads, +1 while the rival does, 0 before either has.</summary>
    public int Leader => leader;

    public void Reset()
    {
        leader = 0;
        Changes = 0;
    }

    /// <summary>Takes the ribbon's place once; call it every frame.</summary>
    public void Observe(float ribbon)
    {
        var side = ribbon < -margin ? -1 : ribbon > margin ? 1 : 0;
        if (side == 0 || side == leader)
            return;
        if (leader != 0)
            Changes++;
        leader = side;
    }
}
