using Ropeburn.Playtest.Drivers;

namespace Ropeburn.Desktop.Tests;

public class LeadCountTests
{
    [Theory]
    // The rival comes off the line first, then the player takes over and keeps it.
    [InlineData("0 0.1 0.3 0.4 0.2 0 -0.3 -1 -2", 1, -1)]
    // A ribbon shaking about the middle, never past the margin, gives nobody the lead.
    [InlineData("0 0.15 -0.15 0.19 -0.19 0", 0, 0)]
    // Back inside the margin and out on the same side is the same leader, not a change.
    [InlineData("0.5 0.1 0.5 -0.1 0.6", 0, 1)]
    // A boss that drags the player, fades and is dragged back, then a late surge of its own.
    [InlineData("0.3 1.5 2 0.5 -0.5 -1 0.4", 2, 1)]
    public void The_lead_changes_hands_only_when_the_ribbon_crosses_past_the_margin_on_the_other_side(string ribbon, int changes, int leader)
    {
        var count = new LeadCount(0.2f);
        foreach (var x in ribbon.Split(' '))
            count.Observe(float.Parse(x, System.Globalization.CultureInfo.InvariantCulture));
        Assert.Equal((changes, leader), (count.Changes, count.Leader));
        count.Reset();
        Assert.Equal((0, 0), (count.Changes, count.Leader));
    }
}
