using Ropeburn.Platform;
using Ropeburn.Platform.Ui;

namespace Ropeburn.Screens.Crates;

/// <summary>One prize slot of the crates window: the prize's picture, a paint's second picture, and an amount line.</summary>
public class CratesViewRewardItem : Actor
{
    public Label? text;
    public Image? image;
    public Image? secondImage;

    /// <summary>Writes the amount line; an empty text hides the whole line.</summary>
    public string? Text
    {
        set
        {
            if (text is null)
                return;
            var line = text.Transform.Parent?.SceneObject ?? text.SceneObject;
            if (string.IsNullOrEmpty(value))
            {
                line.SetActive(false);
                return;
            }
            line.SetActive(true);
            text.Text = value;
        }
    }
}
