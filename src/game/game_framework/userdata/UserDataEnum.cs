namespace Ropeburn.GameFramework;

/// <summary>A remembered choice among an enumeration's values, stored by name; an unknown name reads as the lowest value.</summary>
public class UserDataEnum<T>(string name, IDataManager dataManager) where T : struct, Enum
{
    protected readonly string _name = name;
    protected readonly IDataManager _dataManager = dataManager;
    private T _value;
    private bool hasValue;

    public T Value
    {
        get
        {
            if (!hasValue)
            {
                _value = _dataManager.LoadEnum<T>(_name);
                hasValue = true;
            }
            return _value;
        }
        set
        {
            _value = value;
            hasValue = true;
            _dataManager.Save(_name, typeof(T), value);
        }
    }
}
