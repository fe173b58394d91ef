namespace Ropeburn.GameFramework;

/// <summary>Tells a listener that the game is shutting down.</summary>
public delegate void GameDestroyedDelegate();
