using Ropeburn.Platform;
using Ropeburn.Platform.Rendering;
using Ropeburn.Platform.Ui;

namespace Ropeburn.Screens;

/// <summary>A small badge on a rival's button: both layers show the picture, the back one tinted.</summary>
public class ViewChunkItemAchievement : Actor
{
    public Image? front;
    public Image? back;

    public void Show(Sprite sprite, Color color)
    {
        if (front is not null)
            front.Sprite = sprite;
        if (back is not null)
        {
            back.Sprite = sprite;
            back.Color = color;
        }
    }
}
