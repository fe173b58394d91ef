namespace Ropeburn.GameFramework;

/// <summary>The game's own well-known windows, set by the content of the windows manager.</summary>
public sealed class GameUI
{
    public WindowConfig? rivalsList;
}
