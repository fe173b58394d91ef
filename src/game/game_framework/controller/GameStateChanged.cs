namespace Ropeburn.GameFramework;

/// <summary>Tells a listener that the state has changed; <paramref name="args"/> are the requester's, passed through.</summary>
public delegate void GameStateChanged(GameState state, object[] args);
