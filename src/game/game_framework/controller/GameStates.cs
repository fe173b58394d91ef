namespace Ropeburn.GameFramework;

/// <summary>Which states are popups shown over others, so that panels of the state below stay up.</summary>
public static class GameStates
{
    public static readonly List<GameState> showAsPopups = [];

    public static bool ItIsPopupState(GameState state) => showAsPopups.Contains(state);

    /// <summary>Whether any state of the list is a popup state; false for an empty list.</summary>
    public static bool ItIsPopupState(List<GameState> states)
    {
        for (var i = 0; i < states.Count; i++)
        {
            if (showAsPopups.Contains(states[i]))
                return true;
        }
        return false;
    }
}
