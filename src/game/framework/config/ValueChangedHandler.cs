namespace Arbolith.Data.Config;

/// <summary>Hears that an observable value changed, and to what.</summary>
public delegate void ValueChangedHandler<in T>(T newValue);
