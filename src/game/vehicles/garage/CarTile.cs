using Ropeburn.Platform;
using Ropeburn.Platform.Rendering;
using Ropeburn.Platform.Ui;

namespace Ropeburn.Vehicles;

/// <summary>
/// One item of a garage row: its picture (dimmed with a lock while it is not owned), a red dot while it is new, and
/// a frame while it is the selected, owned item. Turning it on marks a new item seen.
/// </summary>
public class CarTile : Screens.Toggle
{
    public Button? button;
    public Image? icon;
    public Label? textLabel;
    public SceneObject? selector;
    public SceneObject? locked;

    private int score;
    private string partName = string.Empty;
    private Action? clicked;
    private bool bound;

    public Unlockable? Car { get; private set; }

    public int Score
    {
        get => score;
        set
        {
            if (value == score)
                return;
            score = value;
            if (textLabel is not null)
                textLabel.Text = value.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
    }

    /// <summary>The part's name in the tile's text (not the object's name).</summary>
    public new string Name
    {
        get => partName;
        set
        {
            if (value == partName)
                return;
            partName = value;
            if (textLabel is not null)
                textLabel.Text = value;
        }
    }

    public Sprite? Icon
    {
        get => icon?.Sprite;
        set
        {
            if (icon is not null)
                icon.Sprite = value;
        }
    }

    /// <summary>Makes the action the tile's tap; a later call replaces it, so the tap follows the item shown now.</summary>
    public void RegisterOnClicked(Action action)
    {
        clicked = action;
        if (!bound && button is not null)
        {
            button.OnClick.AddListener(() => clicked?.Invoke());
            bound = true;
        }
    }

    public virtual void Refresh(Unlockable item)
    {
        SceneObject.Name = item.name;
        // The tap target carries the name too, so that a player's finger (or a test's) can be pointed at it.
        if (button is not null && button.SceneObject != SceneObject)
            button.SceneObject.Name = "Tile " + item.name;
        Car = item;
        Icon = item.icon;
        if (icon is not null)
        {
            var c = icon.Color;
            icon.Color = new Color(c.R, c.G, c.B, item.IsUnlocked ? 1f : 0.5f);
        }
        locked?.SetActive(!item.IsUnlocked);
        RedDot?.SceneObject.SetActive(item.IsNew());
    }

    public override void OnToggle(bool isOn)
    {
        selector?.SetActive(isOn && Car is { IsUnlocked: true });
        if (isOn)
            HideRedDot();
    }

    /// <summary>Marks a new item seen for good and lets the slot indicators and tabs drop their dots.</summary>
    public void HideRedDot()
    {
        if (RedDot is not { } dot || !dot.SceneObject.ActiveSelf)
            return;
        Car?.SetAsSeen();
        dot.SceneObject.SetActive(false);
        PartPanel.Instance?.Refresh();
        PaintPanel.Instance?.Refresh();
    }
}
