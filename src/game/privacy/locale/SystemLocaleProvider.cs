/*
 * Turns the country and language codes of the native default locale into .NET region and culture
 * objects. Until Initialize has run, the properties hold the invariant culture and the runtime's
 * region. TryRegion and TryCulture turn names that .NET rejects into null, so Initialize can fall
 * back step by step.
 */
using System.Globalization;
using Ropeburn.Platform.Bridge;

namespace Arbolith.Privacy;

/// <summary>The device's culture and region, read once from the native layer when the application loads.</summary>
public static class SystemLocaleProvider
{
    public const string NativeClassName = "java.util.Locale";

    public static CultureInfo CultureInfo { get; private set; } = CultureInfo.InvariantCulture;

    public static RegionInfo RegionInfo { get; private set; } = RegionInfo.CurrentRegion;

    public static void Initialize()
    {
        NativeInstance? locale = null;
        if (NativeBridge.IsRegistered(NativeClassName))
        {
            using var native = new NativeClass(NativeClassName);
            locale = native.CallStatic<NativeInstance?>("getDefault");
        }
        if (locale is null)
        {
            // Without a locale from the native layer the runtime's own culture stands in.
            CultureInfo = CultureInfo.CurrentCulture;
            RegionInfo = RegionInfo.CurrentRegion;
            return;
        }
        using (var native = new NativeObject(locale))
        {
            var country = native.Call<string>("getCountry") ?? string.Empty;
            var language = native.Call<string>("getLanguage") ?? string.Empty;
            RegionInfo = TryRegion(country) ?? RegionInfo.CurrentRegion;
            // Tries the full name first and the language alone second: "pl" and "PL" give "pl-PL",
            // then "pl". When neither matches, CultureInfo keeps the value it had.
            if ((TryCulture(language + "-" + country) ?? TryCulture(language)) is { } culture)
                CultureInfo = culture;
        }
    }

    private static RegionInfo? TryRegion(string country)
    {
        if (country.Length == 0)
            return null;
        try
        {
            return new RegionInfo(country);
        }
        catch (ArgumentException)
        {
            return null;
        }
    }

    private static CultureInfo? TryCulture(string name)
    {
        // The name is a lone hyphen when both language and country are empty.
        if (name.Length == 0 || name == "-")
            return null;
        try
        {
            var culture = CultureInfo.GetCultureInfo(name);
            // A name can pass without an exception and still have no three-letter language code;
            // that counts as no match.
            return culture.ThreeLetterISOLanguageName.Length == 0 ? null : culture;
        }
        catch (CultureNotFoundException)
        {
            return null;
        }
    }
}
