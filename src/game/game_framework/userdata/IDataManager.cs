/*
 * Declares a store of typed values, each saved and loaded under a name by a method for its own
 * type.
 */
using System.Numerics;

namespace Ropeburn.GameFramework;

/// <summary>How the game reads and writes its small remembered values (progress, counters, settings) by name.</summary>
public interface IDataManager
{
    void ClearData();

    void DeleteKey(string name);

    void DeleteVector3(string name);

    void DeleteQuaternion(string name);

    bool HasKey(string name);

    void Save(string name, Type enumType, Enum value);

    void Save(string name, DateTime value);

    void Save(string name, Vector3 value);

    void Save(string name, Quaternion value);

    void Save(string name, float value);

    void Save(string name, int value);

    void Save(string name, string value);

    void Save(string name, bool value);

    /// <summary>
    /// The constraint admits only concrete enum types, so the result cannot be null.
    /// </summary>
    T LoadEnum<T>(string name) where T : struct, Enum;

    /// <summary>
    /// Takes no default, unlike the number, text and bool loads; the result may be null, so callers
    /// must check it.
    /// </summary>
    DateTime? LoadDateTime(string name);

    Vector3 LoadVector3(string name);

    Quaternion LoadQuaternion(string name);

    float LoadFloat(string name, float defaultValue);

    int LoadInt(string name, int defaultValue);

    string LoadString(string name, string defaultValue);

    bool LoadBool(string name, bool defaultValue);
}
