using Ropeburn.Platform;

namespace Ropeburn.Screens;

/// <summary>
/// The game's two-state toggle: setting its state shows it through <see cref="OnToggle"/> and tells listeners;
/// a toggle in a <see cref="ToggleGroup"/> also tells its group, which keeps at most one of its toggles on.
/// </summary>
public abstract class Toggle : Actor
{
    public ToggleGroup? group;
    public bool getGroupOnStart;
    public bool state;

    private RedDot? redDot;
    private bool redDotLooked;

    public ToggleEvent OnChanged { get; } = new();

    /// <summary>The attention dot among its children, looked up once.</summary>
    public RedDot? RedDot
    {
        get
        {
            if (!redDotLooked)
            {
                redDot = GetComponentInChildren<RedDot>(includeInactive: true);
                redDotLooked = true;
            }
            return redDot;
        }
    }

    public bool State
    {
        get => state;
        set
        {
            state = value;
            OnToggle(value);
            OnChanged.Invoke(value);
        }
    }

    /// <summary>Shows the new state.</summary>
    public abstract void OnToggle(bool on);

    /// <summary>Flips the state and tells the group.</summary>
    public void Change()
    {
        State = !state;
        group?.Changed(this);
    }

    /// <summary>Sets the state and tells the group.</summary>
    public void Force(bool on)
    {
        State = on;
        group?.Changed(this);
    }

    protected override void OnStart()
    {
        if (getGroupOnStart)
            group = Transform.Parent?.SceneObject.GetComponentInParent<ToggleGroup>(includeInactive: true);
        State = state;
        if (state && group is not null)
            group.Changed(this);
    }
}
