using System.Globalization;
using System.Numerics;
using Ropeburn.Platform;

namespace Ropeburn.GameFramework;

/// <summary>
/// The game's remembered values over the preference store. Written values reach the disk at the next change
/// of game state other than to gameplay (so nothing is written mid-duel), on <see cref="SaveData"/>, and when
/// the game ends. Main thread only.
/// </summary>
public class UserDataManager : IDataManager
{
    private static UserDataManager? instance;

    protected bool prefsAreDirty;

    protected UserDataManager()
    {
        if (!GameController.InstanceExists)
            return;
        var controller = GameController.Instance;
        controller.OnGameDestroyed += GameDestroyed;
        controller.OnGameStateChangedEvent += GameStateChanged;
    }

    /// <summary>Raised by <see cref="LoadCompleteHandler"/>.</summary>
    public event Action? PrefsLoad;

    /// <summary>The single manager, made on first use.</summary>
    public static UserDataManager Instance => instance ??= new UserDataManager();

    public virtual void ClearData() => Prefs.DeleteAll();

    public virtual void DeleteKey(string name) => Prefs.DeleteKey(name);

    public virtual void DeleteVector3(string name)
    {
        Prefs.DeleteKey(name + "_v_x");
        Prefs.DeleteKey(name + "_v_y");
        Prefs.DeleteKey(name + "_v_z");
    }

    public virtual void DeleteQuaternion(string name)
    {
        Prefs.DeleteKey(name + "_q_x");
        Prefs.DeleteKey(name + "_q_y");
        Prefs.DeleteKey(name + "_q_z");
        Prefs.DeleteKey(name + "_q_w");
    }

    public virtual bool HasKey(string name) => Prefs.HasKey(name);

    /// <summary>Stores an enumeration value by its name.</summary>
    public virtual void Save(string name, Type enumType, Enum value) =>
        Save(name, Enum.GetName(enumType, value) ?? value.ToString());

    /// <summary>Stores a local date and time to the second, as "year,month,day,hour,minute,second".</summary>
    public virtual void Save(string name, DateTime value) =>
        Save(name, string.Create(CultureInfo.InvariantCulture, $"{value.Year},{value.Month},{value.Day},{value.Hour},{value.Minute},{value.Second}"));

    public virtual void Save(string name, Vector3 value)
    {
        Prefs.SetFloat(name + "_v_x", value.X);
        Prefs.SetFloat(name + "_v_y", value.Y);
        Prefs.SetFloat(name + "_v_z", value.Z);
        prefsAreDirty = true;
    }

    public virtual void Save(string name, Quaternion value)
    {
        Prefs.SetFloat(name + "_q_x", value.X);
        Prefs.SetFloat(name + "_q_y", value.Y);
        Prefs.SetFloat(name + "_q_z", value.Z);
        Prefs.SetFloat(name + "_q_w", value.W);
        prefsAreDirty = true;
    }

    public virtual void Save(string name, float value)
    {
        Prefs.SetFloat(name, value);
        prefsAreDirty = true;
    }

    public virtual void Save(string name, int value)
    {
        Prefs.SetInt(name, value);
        prefsAreDirty = true;
    }

    public virtual void Save(string name, string value)
    {
        Prefs.SetString(name, value);
        prefsAreDirty = true;
    }

    public virtual void Save(string name, bool value) => Save(name, value ? 1 : 0);

    /// <summary>The stored name as a value of the enumeration; its lowest value when the name is missing or unknown.</summary>
    public virtual T LoadEnum<T>(string name) where T : struct, Enum
    {
        var text = Prefs.GetString(name, string.Empty);
        if (text.Length > 0 && Enum.IsDefined(typeof(T), text))
            return Enum.Parse<T>(text);
        return Lowest<T>();
    }

    /// <summary>The stored local date and time; null when missing or not a valid date and time.</summary>
    public virtual DateTime? LoadDateTime(string name)
    {
        var parts = Prefs.GetString(name, string.Empty).Split(',');
        if (parts.Length != 6)
            return null;
        Span<int> n = stackalloc int[6];
        for (var i = 0; i < 6; i++)
        {
            if (!int.TryParse(parts[i], NumberStyles.Integer, CultureInfo.InvariantCulture, out n[i]))
                return null;
        }
        try
        {
            return new DateTime(n[0], n[1], n[2], n[3], n[4], n[5], DateTimeKind.Local);
        }
        catch (ArgumentOutOfRangeException)
        {
            return null;
        }
    }

    public virtual Vector3 LoadVector3(string name) =>
        new(Prefs.GetFloat(name + "_v_x"), Prefs.GetFloat(name + "_v_y"), Prefs.GetFloat(name + "_v_z"));

    public virtual Quaternion LoadQuaternion(string name) =>
        new(Prefs.GetFloat(name + "_q_x"), Prefs.GetFloat(name + "_q_y"), Prefs.GetFloat(name + "_q_z"), Prefs.GetFloat(name + "_q_w"));

    public virtual float LoadFloat(string name, float defaultValue) => Prefs.HasKey(name) ? Prefs.GetFloat(name, defaultValue) : defaultValue;

    public virtual int LoadInt(string name, int defaultValue) => Prefs.HasKey(name) ? Prefs.GetInt(name, defaultValue) : defaultValue;

    public virtual string LoadString(string name, string defaultValue) => Prefs.HasKey(name) ? Prefs.GetString(name, defaultValue) : defaultValue;

    /// <summary>True exactly when the stored number is above 0.</summary>
    public virtual bool LoadBool(string name, bool defaultValue) => Prefs.HasKey(name) ? Prefs.GetInt(name) > 0 : defaultValue;

    /// <summary>Writes what has changed to the disk now.</summary>
    public void SaveData() => Flush();

    public void GameStateChanged(GameState state, object[] args)
    {
        if (state != GameState.GAMEPLAY)
            Flush();
    }

    public void GameDestroyed() => Flush();

    public void LoadCompleteHandler() => PrefsLoad?.Invoke();

    private void Flush()
    {
        if (!prefsAreDirty)
            return;
        WriteToDisk();
        prefsAreDirty = false;
    }

    /// <summary>Asks the preference store to write itself to disk now.</summary>
    protected virtual void WriteToDisk() => Prefs.Save();

    private static T Lowest<T>() where T : struct, Enum
    {
        var values = Enum.GetValues<T>();
        if (values.Length == 0)
            return default;
        var lowest = values[0];
        for (var i = 1; i < values.Length; i++)
        {
            if (Comparer<T>.Default.Compare(values[i], lowest) < 0)
                lowest = values[i];
        }
        return lowest;
    }
}
