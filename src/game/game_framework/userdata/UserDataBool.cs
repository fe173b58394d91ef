namespace Ropeburn.GameFramework;

/// <summary>A remembered yes/no value: read from the store once, written back on every set.</summary>
public class UserDataBool(string name, IDataManager dataManager, bool defaultValue)
{
    protected readonly string _name = name;
    protected readonly IDataManager _dataManager = dataManager;
    protected readonly bool _defaultValue = defaultValue;
    private bool? cache;

    public bool Value
    {
        get => cache ??= _dataManager.LoadBool(_name, _defaultValue);
        set
        {
            cache = value;
            _dataManager.Save(_name, value);
        }
    }

    /// <summary>Removes the stored value; this holder goes on answering the value it has.</summary>
    public void Clear() => _dataManager.DeleteKey(_name);
}
