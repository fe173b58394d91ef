namespace Arbolith.Input;

/// <summary>An older input module name; nothing uses it.</summary>
public sealed class DefaultInputModule
{
}
