using Ropeburn.Platform;
using Ropeburn.Platform.Rendering;
using Ropeburn.Platform.Ui;

namespace Ropeburn.Vehicles;

/// <summary>A row of pips under a card that shows a part's level: lit up to the level, dark after it.</summary>
public class PartViewItemProgressBar : Actor
{
    public Sprite? onImage;
    public Sprite? offImage;

    private Image[]? images;

    public void SetLevel(int level)
    {
        if (images is null)
        {
            var list = new List<Image>();
            GetComponentsInChildren(list, includeInactive: true);
            images = [.. list];
        }
        for (var i = 0; i < images.Length; i++)
            images[i].Sprite = i < level ? onImage : offImage;
    }
}
