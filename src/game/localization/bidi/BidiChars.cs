namespace Arbolith.Localization;

/// <summary>The directional marks and controls, and the Arabic letters and ligatures the converter treats specially.</summary>
public static class BidiChars
{
    public const char RLM = '\u200F';
    public const char LRM = '\u200E';
    public const char RLE = '\u202B';
    public const char LRE = '\u202A';
    public const char RLO = '\u202E';
    public const char LRO = '\u202D';
    public const char PDF = '\u202C';
    public const char NotAChar = '\uFFFF';
    public const char ARABIC_LAM = '\u0644';
    public const char ARABIC_ALEF = '\u0627';
    public const char ARABIC_ALEF_MADDA_ABOVE = '\u0622';
    public const char ARABIC_ALEF_HAMZA_ABOVE = '\u0623';
    public const char ARABIC_ALEF_HAMZA_BELOW = '\u0625';
    public const char ARABIC_LAM_ALEF_MADDA_ABOVE_ISOLATED = '\uFEF5';
    public const char ARABIC_LAM_ALEF_MADDA_ABOVE_FINAL = '\uFEF6';
    public const char ARABIC_LAM_ALEF_HAMZA_ABOVE_ISOLATED = '\uFEF7';
    public const char ARABIC_LAM_ALEF_HAMZA_ABOVE_FINAL = '\uFEF8';
    public const char ARABIC_LAM_ALEF_HAMZA_BELOW_ISOLATED = '\uFEF9';
    public const char ARABIC_LAM_ALEF_HAMZA_BELOW_FINAL = '\uFEFA';
    public const char ARABIC_LAM_ALEF_ISOLATED = '\uFEFB';
    public const char ARABIC_LAM_ALEF_FINAL = '\uFEFC';

    /// <summary>The lam-alef ligature for an alef, in its final or isolated form; <see cref="NotAChar"/> for another letter.</summary>
    public static char LamAlef(char alef, bool final) => alef switch
    {
        ARABIC_ALEF_MADDA_ABOVE => final ? ARABIC_LAM_ALEF_MADDA_ABOVE_FINAL : ARABIC_LAM_ALEF_MADDA_ABOVE_ISOLATED,
        ARABIC_ALEF_HAMZA_ABOVE => final ? ARABIC_LAM_ALEF_HAMZA_ABOVE_FINAL : ARABIC_LAM_ALEF_HAMZA_ABOVE_ISOLATED,
        ARABIC_ALEF_HAMZA_BELOW => final ? ARABIC_LAM_ALEF_HAMZA_BELOW_FINAL : ARABIC_LAM_ALEF_HAMZA_BELOW_ISOLATED,
        ARABIC_ALEF => final ? ARABIC_LAM_ALEF_FINAL : ARABIC_LAM_ALEF_ISOLATED,
        _ => NotAChar,
    };

    /// <summary>Marks and embedding controls, which do their work in the conversion and are not drawn.</summary>
    public static bool IsDirectionalControl(char c) => c is RLM or LRM or RLE or LRE or RLO or LRO or PDF;
}
