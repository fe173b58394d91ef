using Ropeburn.Platform;
using Ropeburn.Platform.Tweening;
using Ropeburn.Platform.Ui;

namespace Ropeburn.Vehicles;

/// <summary>The assembly panel's row of part cards; a click pops a fresh instance of the part in and tells the panel.</summary>
public class PartsViewList : Actor
{
    public PartViewItem[] items = [];
    public ScrollRect? scrollRect;

    private Action<PartLink>? onClicked;

    /// <summary>Where a clicked part goes: the player's car's socket. Nothing there, and nothing is spawned.</summary>
    public Func<VehicleBody?> target = static () => null;

    protected override void OnCreate()
    {
        scrollRect ??= GetComponentInChildren<ScrollRect>(includeInactive: true);
        DrawAllAsUnselected();
    }

    private void Gather()
    {
        if (items.Length > 0)
            return;
        var list = new List<PartViewItem>();
        GetComponentsInChildren(list);
        items = [.. list];
    }

    public void Set(List<PartLink> parts, Action<PartLink> clicked)
    {
        onClicked = clicked;
        Draw(parts);
    }

    public void Draw(List<PartLink> parts)
    {
        Gather();
        foreach (var item in items)
        {
            item.SceneObject.SetActive(false);
            item.Transform.SetAsLastSibling();
        }
        for (var i = 0; i < parts.Count && i < items.Length; i++)
        {
            // Active first: a red dot plays whenever it is enabled, so the card's own drawing must come after.
            items[i].SceneObject.SetActive(true);
            items[i].Set(parts[i], OnSelected);
        }
    }

    public void DrawAllAsUnselected()
    {
        Gather();
        foreach (var item in items)
            item.ChangeViewState(ViewState.NotSelected);
    }

    public void OnSelected(PartViewItem item)
    {
        if (item.PartLink is not { } link)
            return;
        PopIn(link);
        item.ChangeViewState(ViewState.Selected);
        onClicked?.Invoke(link);
    }

    /// <summary>
    /// Spawns the part on the player's car, in its socket, in place of the one before. A part the car has no socket
    /// for goes straight back, so clicks never leave parts lying about.
    /// </summary>
    private void PopIn(PartLink link)
    {
        var body = target();
        if (body is null || body.IsDestroyed)
            return;
        var part = PartPool.Request(link);
        var scale = part.Transform.LocalScale;
        if (!body.Equip(part))
            return;
        part.Transform.LocalScale = System.Numerics.Vector3.Zero;
        part.Transform.ScaleTo(scale, 0.25f);
    }
}
