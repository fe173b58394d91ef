using Ropeburn.Platform;
using Ropeburn.Platform.Ui;

namespace Ropeburn.GameFramework.Scroll;

/// <summary>One page dot: pressing it asks for its item; while selected its button is off and its mark is shown.</summary>
public sealed class ScrollDotScript : Actor
{
    public event Action<int>? DotClicked;
    public SceneObject? selectedContent;
    public int ID;
    public Button? btn;

    public void Init(int id)
    {
        ID = id;
        btn = GetComponentInChildren<Button>(includeInactive: true);
        btn?.OnClick.AddListener(Clicked);
    }

    public void SetVisibleState(bool visible) => SceneObject.SetActive(visible);

    public void SetSelectedState(bool selected)
    {
        if (btn is not null)
            btn.Interactable = !selected;
        selectedContent?.SetActive(selected);
    }

    public void Clicked() => DotClicked?.Invoke(ID);

    protected override void OnDestroy() => btn?.OnClick.RemoveListener(Clicked);
}
