namespace Ropeburn.GameFramework;

/// <summary>Tells a listener that the application went to the background (true) or came back (false).</summary>
public delegate void GamePausedDelegate(bool paused);
