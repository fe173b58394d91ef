namespace Arbolith.Data.Config;

/// <summary>Hears that an observable value changed: the new value comes first, then the one it replaced.</summary>
public delegate void ValueChangedFromHandler<in T>(T newValue, T oldValue);
