using Ropeburn.GameFramework.Scroll;
using Ropeburn.Gameplay;
using Ropeburn.Platform;
using Ropeburn.Platform.Rendering;
using Ropeburn.Platform.Ui;

namespace Ropeburn.Screens;

/// <summary>One level's group in the level list: a card in the level's colour with a button per rival, the first rival lowest.</summary>
public class ViewLevelGroup : ScrollSnapRectItemBase
{
    public Image? backgroundImage;
    public ViewChunkItem[] chunksItems = [];

    /// <summary>The group's heading, which names the level by its number.</summary>
    public Label? levelTitle;

    /// <summary>The heading's translation key, with the level's number as its parameter.</summary>
    public string levelTitleKey = "level_number";

    public LevelConfig? Level { get; private set; }

    public void Set(LevelConfig level, Sprite? tabImage, Color color)
    {
        Level = level;
        if (backgroundImage is not null)
            backgroundImage.Color = color;
        if (levelTitle is not null && WorldsConfigs.Instance?.CurrentWorld.levelsConfig is { } levels)
        {
            var number = (levels.GetLevelIndex(level) + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
            levelTitle.Text = number;
            levelTitle.GetComponent<Arbolith.Localization.LocalizedLabel>()?.SetKey(levelTitleKey, number);
        }
        var found = new List<ViewChunkItem>();
        SceneObject.GetComponentsInChildren(found, includeInactive: true);
        chunksItems = [.. found];
        HideAllItem();
        for (var i = 0; i < level.chunksSettings.Length && i < chunksItems.Length; i++)
        {
            var item = chunksItems[i];
            item.Transform.SetAsFirstSibling();
            item.activeBackgroundImage = tabImage;
            item.Set(level.chunksSettings[i]);
            item.SceneObject.SetActive(true);
        }
    }

    /// <summary>Pulses the button of this rival; false when the group has none.</summary>
    public bool TryHighlightChunk(ChunkSettings rival)
    {
        foreach (var item in chunksItems)
        {
            if (item.CurrentSettings == rival)
            {
                item.Highlight();
                return true;
            }
        }
        return false;
    }

    public void HideAllItem()
    {
        foreach (var item in chunksItems)
            item.SceneObject.SetActive(false);
    }
}
