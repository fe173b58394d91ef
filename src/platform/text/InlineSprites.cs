using SkiaSharp;

namespace Ropeburn.Platform.Text;

/// <summary>
/// The pictures that labels place in their text with <c>&lt;sprite name=coin&gt;</c>, by name. Content
/// registers them once (drawn icons); a name that is not registered leaves an empty gap of the same size.
/// </summary>
public static class InlineSprites
{
    static readonly Dictionary<string, SKImage> images = new(StringComparer.OrdinalIgnoreCase);

    /// <summary>Raised when a picture is registered or replaced, so labels that show it draw again.</summary>
    public static event Action<string>? Changed;

    public static void Register(string name, SKImage image)
    {
        images[name] = image;
        Changed?.Invoke(name);
    }

    public static bool TryGet(string name, out SKImage image) => images.TryGetValue(name, out image!);

    public static bool Contains(string name) => images.ContainsKey(name);
}
