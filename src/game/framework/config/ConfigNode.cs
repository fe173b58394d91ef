namespace Arbolith.Data.Config;

/// <summary>
/// The base of every typed configuration node: a plain object whose fields are filled from the sub-tree under
/// its <see cref="Key"/>, kept where the tree says nothing, and updated in place by configuration patches.
/// </summary>
public abstract class ConfigNode : IExternalUpdateController, IExternalUpdateNotifier
{
    protected bool useThisConfig = true;
    protected bool isUpToDateWithConfig;
    protected string cachedValue = string.Empty;
    protected GoogleSheetsCache googleSheetsCache;

    public event Action? UpdatedExternally;

    /// <summary>Nothing raises it; nodes hold no containers.</summary>
    public event Action? ContainerUpdated
    {
        add { }
        remove { }
    }

    public abstract string Key { get; }

    public virtual bool SupportsCache => true;

    public virtual bool SupportsGoogleSheets => false;

    public virtual bool WantsExternalUpdates => true;

    public GoogleSheetsCache GoogleSheetsCache => googleSheetsCache;

    bool IExternalUpdateController.WantsExternalUpdates => WantsExternalUpdates;

    void IExternalUpdateNotifier.UpdatedExternally()
    {
        OnContentExternallyUpdated();
        UpdatedExternally?.Invoke();
    }

    public virtual void OnWillSerialize()
    {
    }

    public virtual void OnDeserialization(object? sender)
    {
    }

    public virtual bool IsValid() => true;

    public virtual bool Validate() => false;

    public virtual void OnOwnerContainerUpdated()
    {
    }

    protected virtual void OnContentExternallyUpdated()
    {
    }
}
