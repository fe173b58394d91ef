using Ropeburn.Platform;

namespace Ropeburn.Screens;

/// <summary>A miniature's row of lights, one per rival: the beaten ones lit, the next one pulsing.</summary>
public class SimpleProgressBar : Actor
{
    public Color notCompleteColor = new(0.55f, 0.58f, 0.64f);
    public Color completedColor = new(1f, 0.77f, 0.19f);
    public SimpleProgressBarItem[] items = [];

    private bool found;

    public SimpleProgressBarItem[] Items
    {
        get
        {
            if (!found && items.Length == 0)
            {
                var list = new List<SimpleProgressBarItem>();
                SceneObject.GetComponentsInChildren(list, includeInactive: true);
                items = [.. list];
            }
            found = true;
            return items;
        }
    }

    /// <summary>Lights the first <paramref name="count"/> lights and dims the rest.</summary>
    public void SetProgress(int count)
    {
        var all = Items;
        for (var i = 0; i < all.Length; i++)
            all[i].SetSteady(i < count ? completedColor : notCompleteColor);
    }

    /// <summary>Makes one light pulse; an index outside the lights does nothing.</summary>
    public void Highlight(int index)
    {
        var all = Items;
        if (index < 0 || index >= all.Length)
            return;
        all[index].Pulse(completedColor, notCompleteColor);
    }
}
