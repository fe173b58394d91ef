using System.Globalization;
using Ropeburn.Platform;
using Ropeburn.Platform.Bridge;

namespace Ropeburn.StandIns.Locale;

/// <summary>Stands in for the phone's default locale: the operating system's culture, as language and country codes.</summary>
public static class LocaleStandIn
{
    public const string NativeClassName = "java.util.Locale";

    /// <summary>The culture the locale reports; the operating system's unless set.</summary>
    public static Func<CultureInfo> Source { get; set; } = static () => App.SystemCulture;

    public static void Register()
    {
        var definition = new NativeClassDefinition(NativeClassName);
        definition.StaticMethods["getDefault"] = static _ => Describe(Source());
        NativeBridge.Register(definition);
    }

    private static NativeInstance Describe(CultureInfo culture)
    {
        var instance = new NativeInstance(NativeClassName);
        var name = culture.Name;
        var dash = name.LastIndexOf('-');
        var country = dash > 0 && name.Length - dash == 3 ? name[(dash + 1)..] : string.Empty;
        var language = culture.TwoLetterISOLanguageName == "iv" ? string.Empty : culture.TwoLetterISOLanguageName;
        instance.Methods["getCountry"] = _ => country;
        instance.Methods["getLanguage"] = _ => language;
        return instance;
    }
}
