namespace Arbolith.Data.Config;

/// <summary>Told that the configuration it came from was updated.</summary>
public interface IContainerUpdateWatcher
{
    void OwnerContainerUpdated();
}
