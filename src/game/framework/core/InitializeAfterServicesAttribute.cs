namespace Arbolith;

/// <summary>The services that must be initialized before this one when they are present.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = true)]
public sealed class InitializeAfterServicesAttribute : ServiceTypesAttribute
{
    public InitializeAfterServicesAttribute(params Type[] types)
        : base(types)
    {
    }

    public InitializeAfterServicesAttribute(params string[] typeNames)
        : base(typeNames)
    {
    }

    public InitializeAfterServicesAttribute()
    {
    }
}
