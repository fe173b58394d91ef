namespace Arbolith.Data.Config;

/// <summary>Told that the property tree it came from was updated.</summary>
public interface IPropertyTreeUpdateWatcher
{
    void OwnerPropertyTreeUpdated();
}
