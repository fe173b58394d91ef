using Arbolith.Data.Config;

namespace Arbolith.Json;

/// <summary>A class that writes and reads its own JSON tree.</summary>
public interface ICustomJsonSerialization
{
    PropertyTree Serialize();

    void Deserialize(PropertyTree tree);
}
