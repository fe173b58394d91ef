namespace Ropeburn.GameFramework;

/// <summary>Asks a listener, before the state changes, whether to let it; setting <paramref name="preventChange"/> vetoes it.</summary>
public delegate void GameStateWillChange(GameState current, GameState requested, ref bool preventChange);
