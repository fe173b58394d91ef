namespace Arbolith.Data.Config;

/// <summary>
/// Base of the marks that tell the editor how to offer a value for a field, picked from the configuration;
/// they change nothing at run time.
/// </summary>
[AttributeUsage(AttributeTargets.Field, Inherited = true)]
public abstract class SelectorAttribute : Attribute;
