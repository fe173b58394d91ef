namespace Ropeburn.GameFramework;

/// <summary>The game's states, from launch through menus and the duel. <see cref="ANY"/> is only a listener's wildcard.</summary>
public enum GameState
{
    ANY = 0,
    LAUNCH = 1,
    PAUSE = 2,
    RESUME = 3,
    TAP_TO_PLAY = 4,
    COUNTDOWN = 5,
    GAMEPLAY = 6,
    GAME_FINISHED = 7,
    LOADING = 8,
    MAIN_MENU = 9,
    CRATE = 10,
    GARAGE = 11,
    PRE_GAMEPLAY = 12,
}
