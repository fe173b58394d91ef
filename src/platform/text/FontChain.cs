using SkiaSharp;
using SkiaSharp.HarfBuzz;

namespace Ropeburn.Platform.Text;

/// <summary>
/// The faces that labels draw with, in fallback order for each script: the interface face first, then
/// faces that cover what it lacks. A character takes the first face of its script's list that has it,
/// then any face that has it, and finally the primary face (which draws its missing-glyph box).
/// </summary>
public sealed class FontChain : IDisposable
{
    public const string PrimaryFile = "Rubik-ExtraBold.ttf";
    public const string ChineseJapaneseFile = "NotoSansSC-ExtraBold-Subset.ttf";
    public const string KoreanFile = "NotoSansKR-ExtraBold-Subset.ttf";

    static FontChain? defaultChain;

    readonly List<SKTypeface> faces = new();
    readonly Dictionary<TextScript, SKTypeface[]> byScript = new();
    readonly Dictionary<SKTypeface, SKShaper> shapers = new();

    public FontChain(SKTypeface primary)
    {
        Primary = primary;
        faces.Add(primary);
    }

    /// <summary>The face of the interface; its metrics set the line height, whichever face draws a glyph.</summary>
    public SKTypeface Primary { get; }

    /// <summary>
    /// The chain that labels use unless they are given one: the faces in the <c>fonts</c> folder beside
    /// the program. Set it to load faces from elsewhere.
    /// </summary>
    public static FontChain Default
    {
        get => defaultChain ??= Load(Path.Combine(AppContext.BaseDirectory, "fonts"));
        set => defaultChain = value;
    }

    /// <summary>Loads the interface face and the CJK faces from one folder.</summary>
    public static FontChain Load(string folder)
    {
        var primaryPath = Path.Combine(folder, PrimaryFile);
        var primary = SKTypeface.FromFile(primaryPath)
            ?? throw new FileNotFoundException($"The interface font is missing or unreadable: {primaryPath}", primaryPath);
        var chain = new FontChain(primary);
        var cjk = TryLoad(Path.Combine(folder, ChineseJapaneseFile));
        var korean = TryLoad(Path.Combine(folder, KoreanFile));
        if (cjk != null)
        {
            chain.AddFallback(cjk, TextScript.Han, TextScript.Kana);
        }
        if (korean != null)
        {
            chain.AddFallback(korean, TextScript.Hangul);
        }
        return chain;
    }

    static SKTypeface? TryLoad(string path) => File.Exists(path) ? SKTypeface.FromFile(path) : null;

    /// <summary>Adds a face that is tried first for the given scripts and last for all others.</summary>
    public void AddFallback(SKTypeface face, params TextScript[] scripts)
    {
        faces.Add(face);
        foreach (var script in scripts)
        {
            if (byScript.TryGetValue(script, out var list))
            {
                var grown = new SKTypeface[list.Length + 1];
                list.CopyTo(grown, 0);
                grown[^1] = face;
                byScript[script] = grown;
            }
            else
            {
                byScript[script] = new[] { face };
            }
        }
    }

    /// <summary>
    /// The face to draw a code point with. <paramref name="current"/> is kept when it has the glyph, so
    /// that spaces and punctuation stay in the face of the text around them.
    /// </summary>
    public SKTypeface FaceFor(int codePoint, SKTypeface? current = null)
    {
        if (current != null && Has(current, codePoint)) return current;
        if (byScript.TryGetValue(Scripts.Of(codePoint), out var preferred))
        {
            foreach (var face in preferred)
            {
                if (Has(face, codePoint)) return face;
            }
        }
        foreach (var face in faces)
        {
            if (Has(face, codePoint)) return face;
        }
        return current ?? Primary;
    }

    static bool Has(SKTypeface face, int codePoint) => face.GetGlyph(codePoint) != 0;

    /// <summary>
    /// The shaper of a face, made the first time the face is needed. A chain is shared by every label of
    /// the process (see <see cref="Default"/>), so layouts on other threads may ask at the same moment.
    /// </summary>
    internal SKShaper ShaperFor(SKTypeface face)
    {
        lock (shapers)
        {
            if (!shapers.TryGetValue(face, out var shaper))
            {
                shaper = new SKShaper(face);
                shapers[face] = shaper;
            }
            return shaper;
        }
    }

    public void Dispose()
    {
        lock (shapers)
        {
            foreach (var shaper in shapers.Values) shaper.Dispose();
            shapers.Clear();
        }
        foreach (var face in faces) face.Dispose();
        faces.Clear();
    }
}
