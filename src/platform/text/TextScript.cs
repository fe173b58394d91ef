namespace Ropeburn.Platform.Text;

/// <summary>The writing systems that the font chain tells apart, so that each one finds the face drawn for it.</summary>
public enum TextScript
{
    Latin,
    Cyrillic,
    Arabic,
    Hebrew,
    Han,
    Kana,
    Hangul,
    Other,
}

/// <summary>Sorts code points into scripts and tells which ones break lines between any two characters.</summary>
public static class Scripts
{
    public static TextScript Of(int cp)
    {
        if (cp < 0x0250) return TextScript.Latin;
        if (cp >= 0x0400 && cp <= 0x052F) return TextScript.Cyrillic;
        if (cp >= 0x0590 && cp <= 0x05FF) return TextScript.Hebrew;
        if ((cp >= 0x0600 && cp <= 0x08FF) || (cp >= 0xFB50 && cp <= 0xFDFF) || (cp >= 0xFE70 && cp <= 0xFEFF)) return TextScript.Arabic;
        if (cp >= 0xFB1D && cp <= 0xFB4F) return TextScript.Hebrew;
        if ((cp >= 0x1100 && cp <= 0x11FF) || (cp >= 0x3130 && cp <= 0x318F) || (cp >= 0xAC00 && cp <= 0xD7AF)) return TextScript.Hangul;
        if (cp >= 0x3040 && cp <= 0x30FF) return TextScript.Kana;
        if ((cp >= 0x3000 && cp <= 0x303F) || (cp >= 0x3400 && cp <= 0x9FFF) || (cp >= 0xF900 && cp <= 0xFAFF)
            || (cp >= 0xFF00 && cp <= 0xFFEF) || (cp >= 0x20000 && cp <= 0x2FFFF)) return TextScript.Han;
        if (cp >= 0x1E00 && cp <= 0x1EFF) return TextScript.Latin;
        return TextScript.Other;
    }

    /// <summary>Chinese and Japanese have no spaces between words, so a line may break before any character.</summary>
    public static bool BreaksAnywhere(int cp)
    {
        var s = Of(cp);
        return s == TextScript.Han || s == TextScript.Kana;
    }
}
