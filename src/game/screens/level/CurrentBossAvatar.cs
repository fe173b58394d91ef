using Ropeburn.Gameplay;
using Ropeburn.Platform;
using Ropeburn.Platform.Ui;

namespace Ropeburn.Screens;

/// <summary>The portrait of the level's last rival, the boss, at the end of the progress bar.</summary>
public class CurrentBossAvatar : Actor
{
    public Image? image;

    protected override void OnCreate() => image ??= GetComponent<Image>();

    protected override void OnEnable()
    {
        if (image is null || WorldsConfigs.Instance?.CurrentWorld.levelsConfig?.CurrentConfig is not { chunksSettings.Length: > 0 } level)
            return;
        image.Sprite = level.chunksSettings[^1].icon;
    }
}
