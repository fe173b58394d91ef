namespace Ropeburn.Platform.Ui;

/// <summary>How a filled image grows with its amount: as a bar across, a bar up, or a clock sweep.</summary>
public enum FillMethod
{
    Horizontal,
    Vertical,
    Radial360,
}

/// <summary>Where a fill starts. Bars use left/right or bottom/top; the sweep starts from the middle of the named edge.</summary>
public static class FillOrigin
{
    public const int Left = 0;
    public const int Right = 1;
    public const int Bottom = 0;
    public const int Top = 1;

    // The sweep's own numbering goes round the rectangle from the bottom.
    public const int RadialBottom = 0;
    public const int RadialRight = 1;
    public const int RadialTop = 2;
    public const int RadialLeft = 3;
}
