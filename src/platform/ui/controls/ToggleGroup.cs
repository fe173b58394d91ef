namespace Ropeburn.Platform.Ui;

/// <summary>Keeps at most one of its toggles on; unless <see cref="AllowSwitchOff"/>, the one that is on cannot be turned off by a click.</summary>
public sealed class ToggleGroup : Actor
{
    readonly List<Toggle> toggles = new();

    public bool AllowSwitchOff { get; set; }

    internal void Register(Toggle t)
    {
        if (!toggles.Contains(t)) toggles.Add(t);
    }

    internal void Unregister(Toggle t) => toggles.Remove(t);

    internal void NotifyOn(Toggle on)
    {
        foreach (var t in toggles.ToArray())
        {
            if (t != on && t.IsOn) t.IsOn = false;
        }
    }

    internal bool IsOnlyOneOn(Toggle t)
    {
        foreach (var other in toggles)
        {
            if (other != t && other.IsOn) return false;
        }
        return t.IsOn;
    }

    public Toggle? ActiveToggle
    {
        get
        {
            foreach (var t in toggles)
            {
                if (t.IsOn) return t;
            }
            return null;
        }
    }
}
