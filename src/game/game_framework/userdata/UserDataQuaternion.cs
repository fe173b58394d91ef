using System.Numerics;

namespace Ropeburn.GameFramework;

/// <summary>A remembered rotation, one stored number per component; the default holds until any component is stored.</summary>
public class UserDataQuaternion(string name, IDataManager dataManager, Quaternion defaultValue)
{
    protected readonly string _name = name;
    protected readonly IDataManager _dataManager = dataManager;
    protected readonly Quaternion _defaultValue = defaultValue;
    private Quaternion? cache;

    public Quaternion Value
    {
        get
        {
            if (cache is { } cached)
                return cached;
            var stored = _dataManager.HasKey(_name + "_q_x") || _dataManager.HasKey(_name + "_q_y")
                || _dataManager.HasKey(_name + "_q_z") || _dataManager.HasKey(_name + "_q_w");
            return (cache = stored ? _dataManager.LoadQuaternion(_name) : _defaultValue).Value;
        }
        set
        {
            cache = value;
            _dataManager.Save(_name, value);
        }
    }

    /// <summary>Removes the stored components; this holder goes on answering the value it has.</summary>
    public void Clear() => _dataManager.DeleteQuaternion(_name);
}
