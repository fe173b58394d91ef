namespace Arbolith;

/// <summary>The services that must exist for this one to start.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = true)]
public sealed class RequiredServicesAttribute : ServiceTypesAttribute
{
    public RequiredServicesAttribute(params Type[] types)
        : base(types)
    {
    }

    public RequiredServicesAttribute(params string[] typeNames)
        : base(typeNames)
    {
    }

    public RequiredServicesAttribute()
    {
    }
}
