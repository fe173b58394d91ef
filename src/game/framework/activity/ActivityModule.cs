namespace Arbolith;

/// <summary>The older name of the activity service; kept so that stored names still resolve to a class.</summary>
public sealed class ActivityModule
{
}
