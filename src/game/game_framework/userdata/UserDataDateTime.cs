namespace Ropeburn.GameFramework;

/// <summary>A remembered local date and time, to the second; the first read of a missing one stores the current time.</summary>
public class UserDataDateTime(string name, IDataManager dataManager)
{
    protected readonly string _name = name;
    protected readonly IDataManager _dataManager = dataManager;
    private DateTime? cache;

    public DateTime Value
    {
        get
        {
            if (cache is { } cached)
                return cached;
            var loaded = _dataManager.LoadDateTime(_name);
            if (loaded is { } stored)
                return (cache = stored).Value;
            Value = ServerTime.Time;
            return cache!.Value;
        }
        set
        {
            cache = value;
            _dataManager.Save(_name, value);
        }
    }
}
