namespace Ropeburn.Platform.Ui;

/// <summary>
/// Overrides the sizes a layout sees for its object: minimum, preferred and flexible (the share of spare
/// room it takes) on each axis; a value below 0 leaves that one to the object's content. An ignored
/// element is left where it is by its parent's layout.
/// </summary>
public sealed class LayoutElement : Actor
{
    public bool IgnoreLayout { get; set; }
    public float MinWidth { get; set; } = -1;
    public float MinHeight { get; set; } = -1;
    public float PreferredWidth { get; set; } = -1;
    public float PreferredHeight { get; set; } = -1;
    public float FlexibleWidth { get; set; } = -1;
    public float FlexibleHeight { get; set; } = -1;

    internal float Get(int axis, LayoutSize kind) => (axis, kind) switch
    {
        (0, LayoutSize.Min) => MinWidth,
        (0, LayoutSize.Preferred) => PreferredWidth,
        (0, _) => FlexibleWidth,
        (_, LayoutSize.Min) => MinHeight,
        (_, LayoutSize.Preferred) => PreferredHeight,
        _ => FlexibleHeight,
    };
}

/// <summary>The three sizes a layout asks of each child.</summary>
public enum LayoutSize
{
    Min,
    Preferred,
    Flexible,
}
