/*
 * Checks how a Unix environment decides the game's language. A case writes its environment as one
 * string, Variables turns that into a table, PosixLocale.Read looks names up in it and gives a
 * culture, and DeviceLanguage maps the culture to a language. The second theory goes on to start
 * the framework with that language.
 */
using Arbolith.Localization;
using Ropeburn.Platform;
using Ropeburn.StandIns.Locale;
using Ropeburn.TestSupport;

namespace Ropeburn.Game.Tests.Localization;

/// <summary>The device's language on a Unix desktop, read from the environment as the C library reads it.</summary>
public class DeviceLocaleTests
{
    [Theory]
    [InlineData("", "English")]
    [InlineData("LANG=C", "English")]
    [InlineData("LANG=POSIX", "English")]
    [InlineData("LANG=C.UTF-8", "English")]
    [InlineData("LANG=de_DE.UTF-8@euro", "German")]
    [InlineData("LANG=pt_BR.utf8", "Portuguese")]
    [InlineData("LANG=ja", "Japanese")]
    [InlineData("LANG=zh_TW.UTF-8", "ChineseTraditional")]
    [InlineData("LANG=sw_KE", "Unknown")]
    [InlineData("LANG=no-such-locale!", "Unknown")]
    // The strongest variable that is set and not empty wins; an empty one counts as not set.
    [InlineData("LC_ALL=fr_FR.UTF-8 LC_MESSAGES=de_DE LANG=es_ES", "French")]
    [InlineData("LC_MESSAGES=de_DE LANG=es_ES", "German")]
    [InlineData("LC_ALL= LC_MESSAGES= LANG=es_ES.UTF-8", "Spanish")]
    [InlineData("LC_ALL= LC_MESSAGES=", "English")]
    [InlineData("LC_ALL=C LANG=de_DE.UTF-8", "English")]
    public void The_device_language_is_the_C_librarys_messages_locale(string environment, string language) =>
        Assert.Equal(language, DeviceLanguage.FromCulture(PosixLocale.Read(Variables(environment).GetValueOrDefault)).ToString());

    /// <summary>
    /// sw_KE and C.UTF-8 both end in English, so the name alone cannot tell a fallback from a
    /// match; the flag does.
    /// </summary>
    [Theory]
    [InlineData("LANG=C.UTF-8", "English", false)]
    [InlineData("", "English", false)]
    [InlineData("LANG=de_DE.UTF-8@euro", "German", false)]
    [InlineData("LANG=sw_KE", "English", true)]
    public void The_game_starts_in_the_locales_language_and_names_only_a_language_it_does_not_offer(string environment, string active, bool error) =>
        Assert.Equal($"{active}|{error}", FreshGame.Run(typeof(DeviceLocaleTests), nameof(StartOn), environment));

    public static string StartOn(string environment)
    {
        // The culture has to be set before the next line reads DeviceLanguage.Current.
        App.SystemCulture = PosixLocale.Read(Variables(environment).GetValueOrDefault);
        var service = LocalizationBoot.Start(LocalizationBoot.Config(), DeviceLanguage.Current);
        var named = LocalizationBoot.Log.Any(l => l.Contains("There's no language with identifier: 'Unknown'", StringComparison.Ordinal));
        // Ties the error count to the expected message, so any other error logged during the start
        // fails the case.
        Assert.Equal(named ? 1 : 0, EngineLog.ErrorCount);
        return $"{service.ActiveLanguage!.Name}|{named}";
    }

    /// <summary>
    /// Splits at spaces and then at the first equals sign. "LC_ALL=" is stored with an empty value,
    /// which differs from a name that is absent, for which the lookup gives null. A pair without an
    /// equals sign would throw.
    /// </summary>
    private static Dictionary<string, string> Variables(string environment)
    {
        var variables = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var pair in environment.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var equals = pair.IndexOf('=', StringComparison.Ordinal);
            variables[pair[..equals]] = pair[(equals + 1)..];
        }
        return variables;
    }
}
