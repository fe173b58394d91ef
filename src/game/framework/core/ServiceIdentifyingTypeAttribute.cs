namespace Arbolith;

/// <summary>Marks an interface as the type by which its services are known and found.</summary>
[AttributeUsage(AttributeTargets.Interface, Inherited = false)]
public sealed class ServiceIdentifyingTypeAttribute : Attribute
{
}
