namespace Ropeburn.GameFramework;

/// <summary>A remembered number with a fraction: read from the store once, written back on every set.</summary>
public class UserDataFloat(string name, IDataManager dataManager, float defaultValue)
{
    protected readonly string _name = name;
    protected readonly IDataManager _dataManager = dataManager;
    protected readonly float _defaultValue = defaultValue;
    private float? cache;

    public float Value
    {
        get => cache ??= _dataManager.LoadFloat(_name, _defaultValue);
        set
        {
            cache = value;
            _dataManager.Save(_name, value);
        }
    }

    /// <summary>Removes the stored value; this holder goes on answering the value it has.</summary>
    public void Clear() => _dataManager.DeleteKey(_name);
}
