namespace Arbolith;

/// <summary>Older name of the required-services list; when present it replaces it.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = true)]
public sealed class RequiredModulesAttribute : ServiceTypesAttribute
{
    public RequiredModulesAttribute(params Type[] types)
        : base(types)
    {
    }

    public RequiredModulesAttribute(params string[] typeNames)
        : base(typeNames)
    {
    }

    public RequiredModulesAttribute()
    {
    }
}
