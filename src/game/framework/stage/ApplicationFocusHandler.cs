namespace Arbolith.Stage;

/// <summary>Hears that the application gained (true) or lost (false) the focus.</summary>
public delegate void ApplicationFocusHandler(bool hasFocus);
