using Ropeburn.Platform;
using Ropeburn.Platform.Ui;

namespace Ropeburn.Screens;

/// <summary>One piece of the level's progress bar: a fill from left to right and, at a rival's point, a tick.</summary>
public class ProgressBarPart : Actor
{
    public Image? barFilled;
    public Image? tickImage;
}
