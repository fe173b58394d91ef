namespace Ropeburn.Vehicles;

/// <summary>How a card of the assembly panel is drawn.</summary>
public enum ViewState
{
    Selected = 0,
    Disabled = 1,
    NotSelected = 2,
}
