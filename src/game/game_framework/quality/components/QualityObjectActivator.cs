using Ropeburn.Platform;

namespace Ropeburn.GameFramework;

/// <summary>
/// Switches its object on or off per quality level; levels beyond the list restore the state it started in. It
/// stays subscribed while its object is off, so a later level can switch it on again.
/// </summary>
public sealed class QualityObjectActivator : Actor
{
    public ObjectSettings[] objectSettings = [new() { name = "LOW" }, new() { name = "ULTRA" }];

    public ObjectSettings defaultSettings = new();

    protected override void OnStart()
    {
        bool active = SceneObject.ActiveSelf;
        defaultSettings = new ObjectSettings { enableStatus = active, enableStatusOnAndroid = active };
        QualitySettingsController.OnQualityLevelChanged += OnQualityLevelChanged;
        OnQualityLevelChanged(QualitySettingsController.Instance.QualityLevel);
    }

    protected override void OnDestroy() => QualitySettingsController.OnQualityLevelChanged -= OnQualityLevelChanged;

    public void OnQualityLevelChanged(int level) =>
        SceneObject.SetActive((level >= 0 && level < objectSettings.Length ? objectSettings[level] : defaultSettings).CanEnable);
}
