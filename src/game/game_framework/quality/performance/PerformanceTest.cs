using Ropeburn.Platform;

namespace Performance;

/// <summary>
/// A test whose measurement is a <typeparamref name="T"/>, shared by every test of that type. The first level it
/// earns is stored under its type's name and is its answer for good.
/// </summary>
public abstract class PerformanceTest<T> : PerformanceTestBase where T : struct, IConvertible
{
    /// <summary>The last measurement of any test with this result type.</summary>
    public static T Result { get; protected set; }

    private string Key => string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0}_qualityLevel", GetType().FullName);

    /// <summary>The stored level, -1 when none was earned yet.</summary>
    public int QualityLevel
    {
        get => Prefs.HasKey(Key) ? Prefs.GetInt(Key, -1) : -1;
        set => Prefs.SetInt(Key, value);
    }

    public override int GetQualitySettingsIndex()
    {
        int stored = QualityLevel;
        if (stored != -1)
            return stored;
        // Integers pass unchanged; a float rounds to the nearest integer, halves to even.
        int value = Convert.ToInt32(Result, System.Globalization.CultureInfo.InvariantCulture);
        for (int i = results.Count - 1; i >= 0; i--)
        {
            if (value >= results[i].min)
            {
                QualityLevel = i;
                return i;
            }
        }
        return 0;
    }
}
