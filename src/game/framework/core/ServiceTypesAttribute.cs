using Arbolith.Utils;

namespace Arbolith;

/// <summary>A list of service types kept as full names and turned back into types when read.</summary>
public abstract class ServiceTypesAttribute : Attribute
{
    protected ServiceTypesAttribute(params Type[] types) => TypeNames = Array.ConvertAll(types, static t => ReflectionUtility.QualifiedName(t));

    protected ServiceTypesAttribute(params string[] typeNames) => TypeNames = typeNames;

    protected ServiceTypesAttribute() => TypeNames = [];

    public string[] TypeNames { get; }
}
