namespace Arbolith.Data.Config;

/// <summary>Told after a configuration patch changed its values.</summary>
public interface IExternalUpdateNotifier
{
    void UpdatedExternally();
}
