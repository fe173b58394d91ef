using Ropeburn.Platform.Text;
using SkiaSharp;

namespace Ropeburn.GameFramework;

/// <summary>
/// Pictures that formatted texts place inline by index, as "&lt;sprite=0&gt;". Labels look inline pictures up by
/// name across the game, so each index is a name the content keeps unique; the sheet installs them when a
/// label that shows it is enabled.
/// </summary>
public sealed class InlineSpriteSheet
{
    private readonly Dictionary<int, Func<SKImage>> pictures = [];
    private bool installed;

    public InlineSpriteSheet Add(int index, Func<SKImage> picture)
    {
        pictures[index] = picture;
        installed = false;
        return this;
    }

    public void Install()
    {
        if (installed)
            return;
        installed = true;
        foreach (var (index, picture) in pictures)
        {
            var name = index.ToString(System.Globalization.CultureInfo.InvariantCulture);
            if (!InlineSprites.Contains(name))
                InlineSprites.Register(name, picture());
        }
    }
}
