using System.Numerics;

namespace Ropeburn.GameFramework;

/// <summary>A remembered 3D vector, one stored number per axis; the default holds until any axis is stored.</summary>
public class UserDataVector3(string name, IDataManager dataManager, Vector3 defaultValue)
{
    protected readonly string _name = name;
    protected readonly IDataManager _dataManager = dataManager;
    protected readonly Vector3 _defaultValue = defaultValue;
    private Vector3? cache;

    public Vector3 Value
    {
        get
        {
            if (cache is { } cached)
                return cached;
            var stored = _dataManager.HasKey(_name + "_v_x") || _dataManager.HasKey(_name + "_v_y") || _dataManager.HasKey(_name + "_v_z");
            return (cache = stored ? _dataManager.LoadVector3(_name) : _defaultValue).Value;
        }
        set
        {
            cache = value;
            _dataManager.Save(_name, value);
        }
    }

    /// <summary>Removes the stored axes; this holder goes on answering the value it has.</summary>
    public void Clear() => _dataManager.DeleteVector3(_name);
}
