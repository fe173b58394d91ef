using Ropeburn.GameFramework;
using Ropeburn.Platform;

namespace Ropeburn.Screens;

/// <summary>The colour an image takes in one game state.</summary>
public struct GameStateColor
{
    public GameState state;
    public Color color;

    public GameStateColor(GameState state, Color color)
    {
        this.state = state;
        this.color = color;
    }
}
