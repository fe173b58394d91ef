using Ropeburn.Platform;

namespace Ropeburn.GameFramework;

/// <summary>Fires a content-bound event for each quality level; levels beyond the list fire the default one.</summary>
public sealed class QualityEventTrigger : Actor
{
    public QualityEvent[] qualityEvent = [new() { name = "LOW" }, new() { name = "ULTRA" }];

    public QualityEvent defaultSettings = new();

    protected override void OnStart()
    {
        QualitySettingsController.OnQualityLevelChanged += OnQualityLevelChanged;
        OnQualityLevelChanged(QualitySettingsController.Instance.QualityLevel);
    }

    protected override void OnDestroy() => QualitySettingsController.OnQualityLevelChanged -= OnQualityLevelChanged;

    public void OnQualityLevelChanged(int level) =>
        (level >= 0 && level < qualityEvent.Length ? qualityEvent[level] : defaultSettings).InvokeEvent();
}
