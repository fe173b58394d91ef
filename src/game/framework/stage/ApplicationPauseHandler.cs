namespace Arbolith.Stage;

/// <summary>Hears that the application was paused (true) or resumed (false).</summary>
public delegate void ApplicationPauseHandler(bool paused);
