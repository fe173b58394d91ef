using System.Globalization;
using Ropeburn.Platform;
using Ropeburn.Platform.Rendering;

namespace Ropeburn.GameFramework;

/// <summary>
/// The player-facing quality type (LOW or ULTRA), stored per device name. Setting it sets the engine's level,
/// switches shadows off and fixes the frame rate; its static events drive the quality components. Its own lazy
/// singleton, kept across scene loads. Main thread only.
/// </summary>
public sealed class QualitySettingsController : Actor
{
    public const string TemplatePath = "QualitySettingsController";
    public const string QualityDataNamePostfix = "QualityDataName";

    /// <summary>More system memory than this, in megabytes, defaults to ULTRA.</summary>
    private const int UltraMemoryMb = 4224;
    private const int UnknownApi = -999;

    private static QualitySettingsController? instance;
    private static bool instanceIsReady;
    private static int _androidLevelAPI = -1;

    /// <summary>Raised with the new level on every set.</summary>
    public static event Action<int>? OnQualityLevelChanged;

    /// <summary>Raised with the new type on every set, after <see cref="OnQualityLevelChanged"/>.</summary>
    public static event Action<QualityType>? OnQualityLevelTypeChanged;

    /// <summary>The two quality types; <see cref="LENGTH"/> is their count.</summary>
    public enum QualityType
    {
        LOW = 0,
        ULTRA = 1,
        LENGTH = 2,
    }

    /// <summary>Ignore the stored type and always start at the default.</summary>
    public bool AlwaysUseDefaultQuality;

    private bool isInited;

    public QualityType QualityLevelType { get; private set; }

    /// <summary>The controller: a live one, one found in the scenes, or one made from its template.</summary>
    public static QualitySettingsController Instance
    {
        get
        {
            if (instanceIsReady && instance is { IsDestroyed: false })
                return instance;
            var found = SceneObject.FindFirst<QualitySettingsController>();
            if (found is null)
            {
                var template = Resources.Load<Template>(TemplatePath)
                    ?? throw new InvalidOperationException(string.Format(CultureInfo.InvariantCulture, "There is no template of {0} at path: {1}", nameof(QualitySettingsController), TemplatePath));
                var obj = template.Instantiate();
                found = obj.GetComponentInChildren<QualitySettingsController>(includeInactive: true)
                    ?? throw new InvalidOperationException($"The template '{TemplatePath}' has no {nameof(QualitySettingsController)}");
                SceneObject.DontDestroyOnLoad(obj);
            }
            instance = found;
            instanceIsReady = true;
            found.Init();
            return found;
        }
    }

    /// <summary>The per-device key of the stored type.</summary>
    public static string QualityDataName => string.Format(CultureInfo.InvariantCulture, "{0}_{1}", QualityDataNamePostfix, App.DeviceName);

    /// <summary>Unknown counts as new enough.</summary>
    public static bool IsAndroid9orAbove => AndroidLevelAPI == UnknownApi || AndroidLevelAPI > 27;

    /// <summary>The system's API level read from its description ("API-28 ..."), -999 when it gives none.</summary>
    public static int AndroidLevelAPI
    {
        get
        {
            if (_androidLevelAPI != -1)
                return _androidLevelAPI;
            string os = DeviceInfo.OperatingSystemText;
            int value = UnknownApi;
            int at = os.IndexOf("API-", StringComparison.Ordinal);
            if (at >= 0)
            {
                try
                {
                    value = int.Parse(os.Substring(at + 4, 3), NumberStyles.Integer, CultureInfo.InvariantCulture);
                }
                catch (Exception e) when (e is FormatException or OverflowException or ArgumentOutOfRangeException)
                {
                    value = UnknownApi;
                    Debug.LogError(e.Message);
                }
            }
            Debug.LogError("OS: " + os + " API: " + value);
            _androidLevelAPI = value;
            return value;
        }
    }

    /// <summary>ULTRA on a new enough system with more than 4224 MB of memory, else LOW.</summary>
    public int DefaultQualityLevel => IsAndroid9orAbove && App.SystemMemoryMb > UltraMemoryMb ? 1 : 0;

    /// <summary>The stored type (1 when none); setting it applies it in full, also when unchanged.</summary>
    public int QualityLevel
    {
        get => UserDataManager.Instance.LoadInt(QualityDataName, 1);
        set
        {
            int level = Math.Clamp(value, 0, 1);
            QualityLevelType = (QualityType)level;
            QualityLevels.SetLevel(level, true);
            QualityLevels.Shadows = ShadowQuality.Disable;
            App.TargetFrameRate = 60;
            UserDataManager.Instance.Save(QualityDataName, level);
            OnQualityLevelChanged?.Invoke(level);
            OnQualityLevelTypeChanged?.Invoke(QualityLevelType);
        }
    }

    public void SetQualityLevel(QualityType quality) => QualityLevel = (int)quality;

    public void SetQualityLevel(int quality) => QualityLevel = quality;

    public void SwitchQualityLevel() => SetPrevQualityLevel();

    public void SetPrevQualityLevel() => QualityLevel = PrevLevel;

    public void SetNextQualityLevel() => QualityLevel = NextLevel;

    /// <summary>The engine's level minus one, wrapping to 1 below 0.</summary>
    internal static int PrevLevel => QualityLevels.Current - 1 < 0 ? 1 : QualityLevels.Current - 1;

    /// <summary>The engine's level plus one, wrapping to 0 at 2.</summary>
    internal static int NextLevel => QualityLevels.Current + 1 < 2 ? QualityLevels.Current + 1 : 0;

    /// <summary>Applies the stored type, or the default one, once per instance.</summary>
    public void Init()
    {
        if (isInited)
            return;
        isInited = true;
        QualityLevel = !AlwaysUseDefaultQuality && UserDataManager.Instance.HasKey(QualityDataName) ? QualityLevel : DefaultQualityLevel;
    }

    protected override void OnCreate() => Init();

    protected override void OnDestroy()
    {
        if (instance == this || instance is null)
        {
            instance = null;
            instanceIsReady = false;
        }
    }
}
