namespace Ropeburn.Platform.Text;

/// <summary>What a label does with lines that do not fit its rectangle.</summary>
public enum TextOverflow
{
    /// <summary>Draws them outside the rectangle.</summary>
    Overflow,

    /// <summary>Leaves out the lines that do not fit and cuts what sticks out at the sides.</summary>
    Truncate,

    /// <summary>Like truncate, but ends the last line that fits with "…".</summary>
    Ellipsis,
}
