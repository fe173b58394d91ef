namespace Ropeburn.GameFramework.States;

/// <summary>Tells a listener that the back key was pressed.</summary>
public delegate void GameControllerInputManagerEvent();
