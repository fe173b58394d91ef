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

    /// <summary>
    /// The set these pictures belong to, for labels that show them in place of the shared ones of the same
    /// index (a label's <c>SpriteSet</c>); none registers them under their bare index.
    /// </summary>
    public string? SetName { get; init; }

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
            if (SetName is { Length: > 0 })
                name = SetName + "/" + name;
            if (!InlineSprites.Contains(name))
                InlineSprites.Register(name, picture());
        }
    }
}
