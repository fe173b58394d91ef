namespace Ropeburn.GameFramework;

/// <summary>
/// A remembered whole number (a counter, an amount): read from the store once; a set that changes it is
/// written back and reported through <see cref="OnValueChanged"/>.
/// </summary>
public class UserDataInt(string name, IDataManager dataManager, int defaultValue)
{
    protected readonly string _name = name;
    protected readonly IDataManager _dataManager = dataManager;
    protected readonly int _defaultValue = defaultValue;
    private int? cache;
    private bool storeCleared;

    public Action<int>? OnValueChanged;

    public int Value
    {
        get => cache ??= _dataManager.LoadInt(_name, _defaultValue);
        set
        {
            var changed = value != Value;
            // After a clear the store no longer holds what the cache says, so even an equal value must be written.
            if (!changed && !storeCleared)
                return;
            cache = value;
            storeCleared = false;
            _dataManager.Save(_name, value);
            if (changed)
                OnValueChanged?.Invoke(value);
        }
    }

    /// <summary>Removes the stored value; this holder goes on answering the value it has.</summary>
    public void Clear()
    {
        _dataManager.DeleteKey(_name);
        storeCleared = true;
    }
}
