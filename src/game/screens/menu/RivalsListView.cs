using Ropeburn.GameFramework;
using Ropeburn.Gameplay;

namespace Ropeburn.Screens;

/// <summary>
/// The window that lists the current level's rivals in order when the player picks a level on the map: each
/// row beaten, next to play or still locked; choosing a row starts that duel and closes the window.
/// </summary>
public class RivalsListView : Window
{
    public RivalsListItem[] items = [];

    protected override void Init()
    {
        var found = new List<RivalsListItem>();
        SceneObject.GetComponentsInChildren(found, includeInactive: true);
        items = [.. found];
    }

    protected override void OnShow()
    {
        foreach (var item in items)
            item.SceneObject.SetActive(false);
        if (WorldsConfigs.Instance?.CurrentWorld.levelsConfig is not { LevelsCount: > 0 } levels)
            return;
        var rivals = levels.CurrentConfig.chunksSettings;
        for (var i = 0; i < rivals.Length && i < items.Length; i++)
        {
            items[i].Set(i + 1, rivals[i], Hide);
            items[i].SceneObject.SetActive(true);
        }
    }
}
