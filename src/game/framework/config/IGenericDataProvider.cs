namespace Arbolith.Data.Config;

/// <summary>Holds a free-form tree of data beside its fields.</summary>
public interface IGenericDataProvider
{
    PropertyTree GenericData { get; }

    PropertyTree? GetGenericData(string path);

    PropertyTree GetOrCreateGenericData(string path);
}
