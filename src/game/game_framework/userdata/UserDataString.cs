namespace Ropeburn.GameFramework;

/// <summary>A remembered text. An empty text counts as not yet read, so it is asked of the store again.</summary>
public class UserDataString(string name, IDataManager dataManager, string defaultValue)
{
    protected readonly string _name = name;
    protected readonly IDataManager _dataManager = dataManager;
    protected readonly string _defaultValue = defaultValue;
    private string cache = string.Empty;

    public string Value
    {
        get
        {
            if (cache.Length == 0)
                cache = _dataManager.LoadString(_name, _defaultValue);
            return cache;
        }
        set
        {
            cache = value;
            _dataManager.Save(_name, value);
        }
    }

    /// <summary>Removes the stored value; this holder goes on answering the value it has.</summary>
    public void Clear() => _dataManager.DeleteKey(_name);
}
