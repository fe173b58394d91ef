namespace Arbolith;

/// <summary>Older name of the initialize-after list; when present it replaces it.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = true)]
public sealed class InitializeAfterModulesAttribute : ServiceTypesAttribute
{
    public InitializeAfterModulesAttribute(params Type[] types)
        : base(types)
    {
    }

    public InitializeAfterModulesAttribute(params string[] typeNames)
        : base(typeNames)
    {
    }

    public InitializeAfterModulesAttribute()
    {
    }
}
