/*
 * Tests the localization service through a real start: the choice of the first language, lookups,
 * language changes and font checks. Each test sends a static method through FreshGame.Run, and
 * that method calls LocalizationBoot.Start, mostly with the localization node replaced by a small
 * one. Results are checked together with the messages in LocalizationBoot.Log, a static list that
 * fills from the start on, so messages from starting and from the tested step share it. Where a
 * theory compares several results, the method joins them into one string with a bar.
 */
using Arbolith.Localization;
using Arbolith.Text;
using Ropeburn.Platform;
using Ropeburn.TestSupport;

namespace Ropeburn.Game.Tests.Localization;

public class LocalizationServiceTests
{
    /// <summary>
    /// Klingon is configured but not supported, which lets the tests tell a configured language
    /// from an offered one. DebugTexts and DeclaredFont edit this text with Replace, which silently
    /// changes nothing when the searched piece is absent, so the spelling and spacing of those
    /// pieces must stay in step with them.
    /// </summary>
    private const string EnglishGerman = """
        { "defaultLanguage": "English", "returnDebugInfoInLocalizedStrings": false,
          "languages": [
            { "name": "English", "translatedName": "English", "cultureInfoName": "en-US" },
            { "name": "German", "translatedName": "Deutsch", "cultureInfoName": "de-DE" },
            { "name": "Klingon", "isSupported": false, "translatedName": "tlhIngan", "cultureInfoName": "" } ],
          "languageTranslationsCollection": {
            "english": { "start": "Start", "coins": "{0} coins" },
            "german": { "start": "Los", "coins": "{0} Münzen" } } }
        """;

    [Theory]
    [InlineData("German", "German", "English,German")]
    [InlineData("Japanese", "English", "English,German")]
    public void The_first_language_follows_the_device_with_the_default_as_fallback(string device, string expected, string offered) =>
        Assert.Equal(expected + "|" + offered, FreshGame.Run(typeof(LocalizationServiceTests), nameof(StartOn), device));

    public static string StartOn(string device)
    {
        var service = LocalizationBoot.Start(LocalizationBoot.Config(("localization", EnglishGerman)), Enum.Parse<SystemLanguage>(device));
        // A device language that is not offered is logged as the lookup's error, and nothing else goes wrong.
        var named = LocalizationBoot.Log.Any(l => l.Contains($"There's no language with identifier: '{device}' in the Localization Config.", StringComparison.Ordinal));
        // The message must appear exactly when the start did not end in the device's language:
        // Japanese ends in English and is named, German ends in German and is not.
        Assert.Equal(device != service.ActiveLanguage!.Name, named);
        Assert.Equal(named ? 1 : 0, EngineLog.ErrorCount);
        return service.ActiveLanguage!.Name + "|" + string.Join(",", service.GetAllLanguageNames());
    }

    /// <summary>
    /// Neither the default, Dutch, nor the device's Korean is in these lists, so the fallback has
    /// to choose. British English wins from second place; with no English present, the first entry,
    /// French, is taken.
    /// </summary>
    [Theory]
    [InlineData("""[{ "name": "French" }, { "name": "British English" }]""", "British English")]
    [InlineData("""[{ "name": "French" }, { "name": "Italian" }]""", "French")]
    public void Without_the_default_the_fallback_prefers_an_english(string languages, string expected) =>
        Assert.Equal(expected, FreshGame.Run(typeof(LocalizationServiceTests), nameof(StartWithLanguages), languages));

    /// <summary>
    /// With two dollar signs, single braces are plain JSON and the doubled ones insert the
    /// languages.
    /// </summary>
    public static string StartWithLanguages(string languages) =>
        LocalizationBoot.Start(LocalizationBoot.Config(("localization", $$"""{ "defaultLanguage": "Dutch", "languages": {{languages}} }""")), SystemLanguage.Korean).ActiveLanguage!.Name;

    [Fact]
    public void Lookups_answer_with_the_translation_or_the_key() => FreshGame.Run(typeof(LocalizationServiceTests), nameof(Lookups));

    public static void Lookups()
    {
        var service = LocalizationBoot.Start(LocalizationBoot.Config(("localization", EnglishGerman)), SystemLanguage.German);
        Assert.Equal("Los", service.GetString("start"));
        // The case of a language name does not matter: "english" works here and "german" finds
        // German below.
        Assert.Equal("Start", service.GetString("start", "english"));
        Assert.Equal("3 Münzen", service.GetStringFormat("coins", "3"));
        Assert.Equal("missing", service.GetString("missing"));
        Assert.Equal(string.Empty, service.GetString(string.Empty));
        // An unknown language gives back the key, not the active language's "Los". It leaves two
        // messages: one from the search for the language, one from the string lookup that then
        // receives null.
        Assert.Equal("start", service.GetString("start", "Elvish"));
        Assert.Contains(LocalizationBoot.Log, l => l.Contains("There's no language with identifier: 'Elvish'", StringComparison.Ordinal));
        Assert.Contains(LocalizationBoot.Log, l => l.Contains("Language passed to 'TryGetString' is null.", StringComparison.Ordinal));
        // Without a language the key comes back as it is, never formatted.
        Assert.False(new LocalizationConfigNodeController().TryGetStringFormat("{0} coins", null, out var unformatted, ["3"]));
        Assert.Equal("{0} coins", unformatted);
        Assert.Contains(LocalizationBoot.Log, l => l.Contains("Language passed to 'TryGetStringFormat' is null.", StringComparison.Ordinal));
        Assert.Null(service.GetLanguage("Klingon"));
        Assert.Contains(LocalizationBoot.Log, l => l.Contains("Language `Klingon` is in config, but is unsupported.", StringComparison.Ordinal));
        Assert.Equal("German", service.GetLanguage("german")!.Name);
        Assert.Equal(["Start", "{0} coins"], service.GetAllStrings(service.GetLanguage("English")));
    }

    [Fact]
    public void Debug_mode_tells_what_was_missing() => FreshGame.Run(typeof(LocalizationServiceTests), nameof(DebugTexts));

    public static void DebugTexts()
    {
        var service = LocalizationBoot.Start(LocalizationBoot.Config(("localization", EnglishGerman.Replace("\"returnDebugInfoInLocalizedStrings\": false", "\"returnDebugInfoInLocalizedStrings\": true", StringComparison.Ordinal))), SystemLanguage.German);
        // With the flag off, the same two calls return "missing" and an empty string, as Lookups
        // checks.
        Assert.Equal("key not found in lang German / missing", service.GetString("missing"));
        Assert.Equal("key is empty", service.GetString(string.Empty));
    }

    [Fact]
    public void Changing_the_language_tells_observers_once_and_ignores_names_not_offered() =>
        FreshGame.Run(typeof(LocalizationServiceTests), nameof(Changes));

    public static void Changes()
    {
        var service = LocalizationBoot.Start(LocalizationBoot.Config(("localization", EnglishGerman)), SystemLanguage.English);
        var observer = new Observer();
        service.RegisterILanguageChangeObserver(observer);
        // The second registration is answered with another "registered" but adds no second entry:
        // the change to German reaches the observer once.
        service.RegisterILanguageChangeObserver(observer);
        var events = new List<string>();
        service.LanguageChanged += l => events.Add(l.Name);

        service.SetActiveLanguage("German");
        // German is already active, so this call raises no event and tells no observer.
        service.SetActiveLanguage(service.GetLanguage("German"));
        // The name is offered, but this object is not the one the service built from its
        // configuration, so it is refused and German stays active.
        service.SetActiveLanguage(new Language("English", "English", "en-US"));
        // A stored name that is no longer offered is logged and ignored, not thrown.
        service.SetActiveLanguage("Klingon");

        Assert.Equal(["German"], events);
        Assert.Equal(["registered", "registered", "German"], observer.Calls);
        Assert.Equal("German", service.ActiveLanguage!.Name);
        Assert.Contains(LocalizationBoot.Log, l => l.Contains("Attempting to set language 'English' but it is not defined in Config", StringComparison.Ordinal));
        // Removing an observer that was not registered must pass quietly; an exception here would
        // fail the test.
        service.UnregisterILanguageChangeObserver(new Observer());
    }

    [Theory]
    // Placeholders are skipped, doubled braces are drawn braces, a stray brace is reported and skipped.
    [InlineData("a{0}b", "ab", 0)]
    [InlineData("{0} {{x}}", " {x}", 0)]
    [InlineData("a}b", "ab", 1)]
    public void The_font_scan_tests_only_what_is_drawn(string text, string tested, int warnings) =>
        Assert.Equal(tested + "|" + warnings, FreshGame.Run(typeof(LocalizationServiceTests), nameof(Scan), text));

    /// <summary>
    /// Returns the characters the font was asked for, a bar and the number of bracket messages. For
    /// "a}b" the font is asked for a and b, the stray brace is reported once, and the result is
    /// "ab|1".
    /// </summary>
    public static string Scan(string text)
    {
        LocalizationBoot.Start(LocalizationBoot.Config());
        var font = new RecordingFont();
        // Cleared after the start, so the count covers the scan alone.
        LocalizationBoot.Log.Clear();
        // The font accepts each character, so no missing one can end the scan early and the record
        // covers the whole text.
        Assert.True(FontTextScan.HasAllCharacters(font, text));
        return new string([.. font.Asked]) + "|" + LocalizationBoot.Log.Count(l => l.Contains("Incorrect curly brackets", StringComparison.Ordinal));
    }

    [Fact]
    public void A_font_declared_unable_is_refused_without_a_scan() => FreshGame.Run(typeof(LocalizationServiceTests), nameof(DeclaredFont));

    public static void DeclaredFont()
    {
        // The setting is tied to the font by its name, "Recorder", which must match
        // RecordingFont.Name.
        var node = EnglishGerman.Replace("\"languages\"", "\"fontsConfiguration\": [{ \"fontName\": \"Recorder\", \"unsupportedLanguages\": [\"German\"] }], \"languages\"", StringComparison.Ordinal);
        var service = LocalizationBoot.Start(LocalizationBoot.Config(("localization", node)), SystemLanguage.English);
        var font = new RecordingFont();
        Assert.False(service.ValidateFont(font, "German"));
        // The font would have accepted each character, so the refusal comes from the setting
        // alone.
        Assert.Empty(font.Asked);
        Assert.True(service.ValidateFont(font, "English"));
        // The first check in English questions the font; the second must leave this count
        // unchanged, which shows that the earlier answer is reused.
        var asked = font.Asked.Count;
        Assert.True(service.ValidateFont(font, "English"));
        Assert.Equal(asked, font.Asked.Count);
    }

    /// <summary>
    /// Accepts all characters and records the questions in order, so a test can see what was
    /// checked and whether anything was.
    /// </summary>
    private sealed class RecordingFont : IFont
    {
        public List<char> Asked { get; } = [];

        public string Name => "Recorder";

        public bool HasCharacter(char c)
        {
            Asked.Add(c);
            return true;
        }
    }

    /// <summary>
    /// Keeps the callbacks in one list in the order they arrive. The string overload adds a prefix,
    /// so a call to it would stand out from the plain "German" that Changes expects from the
    /// ILanguage overload.
    /// </summary>
    private sealed class Observer : ILanguageChangeObserver
    {
        public List<string> Calls { get; } = [];

        public void OnRegisteredToLanguageChanges() => Calls.Add("registered");

        public void OnUnregisteredFromLanguageChanges() => Calls.Add("unregistered");

        public void OnLanguageChanged(ILanguage language) => Calls.Add(language.Name);

        public void OnLanguageChanged(string language) => Calls.Add("string " + language);
    }
}
