using System.Globalization;

namespace Ropeburn.Content.Kits.Pictures;

/// <summary>
/// What a rival's cartoon portrait is made of: face, hair, hat, expression and colours, each an index into
/// the kit's tables. Made from a seed, or from a short description such as "hair=spiky hat=cowboy skin=3".
/// </summary>
public sealed record PortraitLook(int Skin, PortraitHair Hair, int HairColor, PortraitHat Hat, PortraitEyes Eyes, PortraitMouth Mouth,
    int Shirt, int Backdrop, bool Freckles = false)
{
    public static PortraitLook FromSeed(int seed)
    {
        var h = (uint)seed * 2654435761u;
        int Pick(int count)
        {
            h ^= h >> 15;
            h *= 2246822519u;
            h ^= h >> 13;
            return (int)(h % (uint)count);
        }
        return new PortraitLook(Pick(PortraitArt.SkinTones.Length), (PortraitHair)Pick(6), Pick(PortraitArt.HairColors.Length),
            (PortraitHat)Pick(5), (PortraitEyes)Pick(3), (PortraitMouth)Pick(4), Pick(PortraitArt.ShirtColors.Length),
            Pick(PortraitArt.BackdropColors.Length), Pick(3) == 0);
    }

    /// <summary>
    /// Starts from <paramref name="seed"/> and applies "key=value" words: skin, hair, haircolor, hat, eyes,
    /// mouth, shirt, backdrop (names or numbers) and freckles. An unknown key or value is an authoring mistake
    /// and throws, naming it.
    /// </summary>
    public static PortraitLook Parse(string description, int seed = 0)
    {
        var look = FromSeed(seed);
        foreach (var word in description.Split(' ', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            var parts = word.Split('=', 2);
            if (parts.Length != 2) throw new FormatException($"Portrait word '{word}' is not key=value.");
            var value = parts[1];
            look = parts[0].ToLowerInvariant() switch
            {
                "skin" => look with { Skin = Index(value, PortraitArt.SkinTones.Length, word) },
                "hair" => look with { Hair = Enum<PortraitHair>(value, word) },
                "haircolor" => look with { HairColor = Index(value, PortraitArt.HairColors.Length, word) },
                "hat" => look with { Hat = Enum<PortraitHat>(value, word) },
                "eyes" => look with { Eyes = Enum<PortraitEyes>(value, word) },
                "mouth" => look with { Mouth = Enum<PortraitMouth>(value, word) },
                "shirt" => look with { Shirt = Index(value, PortraitArt.ShirtColors.Length, word) },
                "backdrop" => look with { Backdrop = Index(value, PortraitArt.BackdropColors.Length, word) },
                "freckles" => look with { Freckles = bool.Parse(value) },
                _ => throw new FormatException($"Portrait key in '{word}' is unknown."),
            };
        }
        return look;
    }

    private static int Index(string value, int count, string word)
    {
        if (int.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out var i) && i >= 0 && i < count) return i;
        throw new FormatException($"Portrait value in '{word}' must be a number from 0 to {count - 1}.");
    }

    private static T Enum<T>(string value, string word) where T : struct, Enum =>
        System.Enum.TryParse<T>(value, ignoreCase: true, out var e) && System.Enum.IsDefined(e) ? e : throw new FormatException($"Portrait value in '{word}' is unknown.");
}
