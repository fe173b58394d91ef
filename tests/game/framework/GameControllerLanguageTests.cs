/*
 * Checks that a language change announced by the localization service is remembered in the data
 * folder and applied on the following launch. The test runs Launch three times through
 * FreshGame.Run on one shared folder, and each launch returns the first name the service was asked
 * to set, which is compared with the name chosen by the launch before. FakeLocalization becomes
 * the localization service by being named in the configuration text. It records the names it
 * receives in a static list and raises the change event on demand, while the lookups this scenario
 * does not need throw.
 */
using Arbolith;
using Arbolith.Localization;
using Arbolith.Text;
using Arbolith.Utils;
using Ropeburn.GameFramework;
using Ropeburn.Platform;
using Ropeburn.TestSupport;

namespace Ropeburn.Game.Tests.Framework;

public class GameControllerLanguageTests
{
    /// <summary>
    /// The framework reaches this class through its type name in Config, not through an instance
    /// made by the test. That is why Launch registers the type and later casts Core.Localization
    /// back to it.
    /// </summary>
    public sealed class FakeLocalization : AsyncCoreService, ILocalizationService
    {
        /// <summary>
        /// Static, so that Launch can read the names without holding the instance. Nothing here
        /// clears it, and Launch asserts that it starts empty, so each launch depends on
        /// FreshGame.Run giving it fresh static state.
        /// </summary>
        public static readonly List<string> Set = [];

        public ILanguage? ActiveLanguage => throw new NotImplementedException();

        public event Action<ILanguage>? LanguageChanged;

        public void SetActiveLanguage(string name)
        {
            // Recorded before the refusal below, so the third launch still returns "Klingon"
            // although the call throws.
            Set.Add(name);
            // Only this spelling is refused. The exception must not stop start-up: the third
            // launch goes on to raise a change to "German" and expects the controller to follow
            // it.
            if (name == "Klingon")
                throw new ArgumentNullException(nameof(name), "Language to set is null, or the used language identifier is incorrect and the language is not defined in Config");
        }

        /// <summary>
        /// Leaves Set alone, so an entry there can only come from SetActiveLanguage(string).
        /// Without a subscriber nothing happens, and the check of Language.Value in Launch would
        /// then fail.
        /// </summary>
        public void Change(string name) => LanguageChanged?.Invoke(new Language(name));

        /// <summary>
        /// Answers within the call, because Launch reads Set straight after Core.Initialize
        /// returns.
        /// </summary>
        protected override void Initialize(Action<bool> callback) => callback(true);

        protected override void Deinitialize(Action callback) => callback();

        public ILanguage? GetLanguage(string languageName)
        {
            throw new NotImplementedException();
        }

        public string GetString(string key)
        {
            throw new NotImplementedException();
        }

        public string GetString(string key, string language)
        {
            throw new NotImplementedException();
        }

        public string GetString(string key, ILanguage? language)
        {
            throw new NotImplementedException();
        }

        public string GetStringFormat(string key, params string[] values)
        {
            throw new NotImplementedException();
        }

        public bool TryGetString(string key, out string stringValue)
        {
            throw new NotImplementedException();
        }

        public bool TryGetString(string key, string language, out string stringValue)
        {
            throw new NotImplementedException();
        }

        public bool TryGetString(string key, ILanguage? language, out string stringValue)
        {
            throw new NotImplementedException();
        }

        public bool TryGetStringFormat(string key, out string stringValue, params string[] values)
        {
            throw new NotImplementedException();
        }

        public string ApplyBiDi(string text)
        {
            throw new NotImplementedException();
        }

        public string ApplyBiDi(string text, ILanguage? language)
        {
            throw new NotImplementedException();
        }

        public void SetActiveLanguage(SystemLanguage language)
        {
            throw new NotImplementedException();
        }

        public void SetActiveLanguage(ILanguage? language)
        {
            throw new NotImplementedException();
        }

        public List<string> GetAllLanguageNames()
        {
            throw new NotImplementedException();
        }

        public List<ILanguage> GetAllLanguages()
        {
            throw new NotImplementedException();
        }

        public string[] GetAllLocales(string language)
        {
            throw new NotImplementedException();
        }

        public string[] GetAllLocales()
        {
            throw new NotImplementedException();
        }

        public string[] GetAllStrings(ILanguage? language)
        {
            throw new NotImplementedException();
        }

        public string[] GetAllStrings()
        {
            throw new NotImplementedException();
        }

        public bool ValidateFont(IFont? font, string language)
        {
            throw new NotImplementedException();
        }

        public bool FontSupportsLanguage(IFont? font, ILanguage? language)
        {
            throw new NotImplementedException();
        }

        public IFont? ValidateFontForCurrentLanguage(IFont? font, IFont? sourceFont)
        {
            throw new NotImplementedException();
        }

        public void RegisterILanguageChangeObserver(ILanguageChangeObserver observer)
        {
            throw new NotImplementedException();
        }

        public void UnregisterILanguageChangeObserver(ILanguageChangeObserver observer)
        {
            throw new NotImplementedException();
        }

        /// <summary>
        /// Both names are the same text, so the check in Launch does not show which of the two the
        /// controller reads.
        /// </summary>
        private sealed record Language(string Name) : ILanguage
        {
            public string TranslatedName => Name;

            public bool RightToLeft => false;

            public System.Globalization.CultureInfo CultureInfo => System.Globalization.CultureInfo.InvariantCulture;
        }
    }

    /// <summary>
    /// Doubled braces are literal braces in an interpolated string. FullName joins a nested class
    /// to its outer class with a plus sign, and the text must keep that form to name the registered
    /// type.
    /// </summary>
    private static readonly string Config = $"{{\"servicesFacade\":{{\"servicesConfig\":{{\"localizationServiceType\":\"{typeof(FakeLocalization).FullName}\"}}}}}}";

    [Fact]
    public void A_chosen_language_is_stored_and_applied_after_the_next_start_up()
    {
        // The shared folder is the only thing handed from one launch to the next; with a new
        // folder for each launch there would be no stored name to apply.
        var folder = FreshGame.NewDataFolder();
        // Nothing is stored yet, so no language is applied and the result is empty. This launch
        // leaves "French" behind for the next one.
        Assert.Equal(string.Empty, FreshGame.Run(typeof(GameControllerLanguageTests), nameof(Launch), folder, "French"));
        Assert.Equal("French", FreshGame.Run(typeof(GameControllerLanguageTests), nameof(Launch), folder, "Klingon"));
        // A name the service refuses is reported, and changes are still followed.
        Assert.Equal("Klingon", FreshGame.Run(typeof(GameControllerLanguageTests), nameof(Launch), folder, "German"));
    }

    /// <summary>
    /// Returns what this launch applied, not what it chose: with "French" stored and "Klingon"
    /// passed in, the result is "French". FreshGame.Run finds the method by its type and name.
    /// </summary>
    public static string Launch(string folder, string chooseNext)
    {
        ReflectionUtility.Register(typeof(FakeLocalization));
        FrameworkBoot.Prepare(Config, folder);
        // Reading the property is enough to bring the controller up before the services start. The
        // check that follows shows that this step alone sets no language.
        _ = GameController.Instance;
        Assert.Empty(FakeLocalization.Set);
        Core.Initialize();
        // Taken before Change, and only from the first entry, so the result reflects the stored
        // name and not the new choice.
        var applied = FakeLocalization.Set.Count > 0 ? FakeLocalization.Set[0] : string.Empty;
        ((FakeLocalization)Core.Localization!).Change(chooseNext);
        // Shows that the controller listens to the service's event, also after the service has
        // refused the stored name.
        Assert.Equal(chooseNext, GameController.Instance.Language.Value);
        GameLoop.Shutdown();
        return applied;
    }
}
