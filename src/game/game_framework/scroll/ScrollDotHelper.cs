/*
 * Keeps a pool of dots in step with the list helper, which reports its item count and selected
 * index through events. OnCreate finds the helper and subscribes, then OnStart pulls the current
 * count once. A pressed dot sends its index back to the helper.
 */
using Ropeburn.Platform;

namespace Ropeburn.GameFramework.Scroll;

/// <summary>A row of page dots that follows a snapping list's selected item and jumps the list to an item when its dot is pressed.</summary>
public sealed class ScrollDotHelper : Actor
{
    public Transform? dotsParent;
    public ScrollDotScript? dotOrigin;
    public ScrollRectHelper? scrollHelper;
    public List<ScrollDotScript> dots = [];

    protected override void OnCreate()
    {
        dotOrigin?.SceneObject.SetActive(false);
        scrollHelper ??= GetComponent<ScrollRectHelper>() ?? GetComponentInChildren<ScrollRectHelper>(includeInactive: true);
        if (scrollHelper is null)
            return;
        dots = [];
        scrollHelper.ItemsCountChanged += ItemsCountChanged;
        scrollHelper.ItemIndexRefreshed += ItemIndexRefreshed;
    }

    protected override void OnStart()
    {
        // Catches up with a count set before the subscription, whose event this row did not
        // receive.
        if (scrollHelper is not null)
            ItemsCountChanged(scrollHelper.ItemsCount);
    }

    public void ItemsCountChanged(int count)
    {
        if (dotOrigin is not null && dotsParent is not null)
        {
            // Clones only the shortfall: with 3 dots and a count of 5, indexes 3 and 4 are added.
            for (var i = dots.Count; i < count; i++)
            {
                var copy = SceneObject.Clone(dotOrigin.SceneObject, dotsParent);
                var dot = copy.GetComponent<ScrollDotScript>()!;
                dots.Add(dot);
                dot.Init(i);
                dot.DotClicked += ItemClicked;
            }
        }
        // A smaller count removes no dots, it only turns the surplus invisible, so a later larger
        // count reuses them.
        for (var i = 0; i < dots.Count; i++)
            dots[i].SetVisibleState(i < count);
    }

    public void ItemIndexRefreshed(int index)
    {
        for (var i = 0; i < dots.Count; i++)
            dots[i].SetSelectedState(dots[i].ID == index);
    }

    public void ItemClicked(int index) => scrollHelper?.SetPositionWithEndEvent(index, false, false);

    protected override void OnDestroy()
    {
        if (scrollHelper is not null)
        {
            // The helper can outlive this row, and its events would otherwise still call it.
            scrollHelper.ItemsCountChanged -= ItemsCountChanged;
            scrollHelper.ItemIndexRefreshed -= ItemIndexRefreshed;
        }
        foreach (var dot in dots)
        {
            if (dot)
                dot.DotClicked -= ItemClicked;
        }
    }
}
