namespace Arbolith.Data.Config;

/// <summary>Whether an object takes updates of its values from a configuration patch.</summary>
public interface IExternalUpdateController
{
    bool WantsExternalUpdates { get; }
}
