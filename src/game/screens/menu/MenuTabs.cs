using Ropeburn.GameFramework;
using Ropeburn.GameFramework.Scroll;
using Ropeburn.Platform;
using Ropeburn.Platform.Ui;

namespace Ropeburn.Screens;

/// <summary>
/// The main menu's tab bar: tab i turns the page view to page i, and the tab of the page in view is raised and
/// lit. Tabs and pages are matched by order.
/// </summary>
public class MenuTabs : Actor
{
    public ScrollSnapRect? pages;

    /// <summary>The tab buttons, in page order.</summary>
    public Button[] tabs = [];

    /// <summary>Each tab's lit face, shown only for the page in view.</summary>
    public SceneObject?[] litFaces = [];

    public float raisedScale = 1.08f;

    public int Selected { get; private set; } = -1;

    protected override void OnCreate()
    {
        if (pages is null)
            throw new InvalidOperationException($"The tab bar on '{Name}' has no page view");
        for (var i = 0; i < tabs.Length; i++)
        {
            var page = i;
            tabs[i].OnClick.AddListener(() => Open(page));
        }
        pages.CurrentPageChanged += Select;
        Select(pages.startingPage);
    }

    public void Open(int page)
    {
        if (page == pages!.CurrentPage)
            return;
        UIButton.ButtonClickedEvent("button");
        pages.LerpToPage(page);
    }

    /// <summary>Lights the tab of this page and dims the others.</summary>
    public void Select(int page)
    {
        Selected = page;
        for (var i = 0; i < tabs.Length; i++)
        {
            var on = i == page;
            if (i < litFaces.Length && litFaces[i] is { } face)
                face.SetActive(on);
            tabs[i].Transform.LocalScale = new System.Numerics.Vector3(on ? raisedScale : 1f);
        }
    }

    protected override void OnDestroy()
    {
        if (pages is not null)
            pages.CurrentPageChanged -= Select;
    }
}
