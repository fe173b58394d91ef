using Arbolith;
using Arbolith.Localization;
using Arbolith.Utils;
using Ropeburn.GameFramework;
using Ropeburn.Platform;
using Ropeburn.TestSupport;

namespace Ropeburn.Game.Tests.Framework;

public class GameControllerLanguageTests
{
    public sealed class FakeLocalization : AsyncCoreService, ILocalizationService
    {
        public static readonly List<string> Set = [];

        public event Action<ILanguage>? LanguageChanged;

        public void SetActiveLanguage(string name)
        {
            Set.Add(name);
            if (name == "Klingon")
                throw new ArgumentNullException(nameof(name), "Language to set is null, or the used language identifier is incorrect and the language is not defined in Config");
        }

        public void Change(string name) => LanguageChanged?.Invoke(new Language(name));

        protected override void Initialize(Action<bool> callback) => callback(true);

        protected override void Deinitialize(Action callback) => callback();

        private sealed record Language(string Name) : ILanguage;
    }

    private static readonly string Config = $"{{\"servicesFacade\":{{\"servicesConfig\":{{\"localizationServiceType\":\"{typeof(FakeLocalization).FullName}\"}}}}}}";

    [Fact]
    public void A_chosen_language_is_stored_and_applied_after_the_next_start_up()
    {
        var folder = FreshGame.NewDataFolder();
        Assert.Equal(string.Empty, FreshGame.Run(typeof(GameControllerLanguageTests), nameof(Launch), folder, "French"));
        Assert.Equal("French", FreshGame.Run(typeof(GameControllerLanguageTests), nameof(Launch), folder, "Klingon"));
        // A name the service refuses is reported, and changes are still followed.
        Assert.Equal("Klingon", FreshGame.Run(typeof(GameControllerLanguageTests), nameof(Launch), folder, "German"));
    }

    public static string Launch(string folder, string chooseNext)
    {
        ReflectionUtility.Register(typeof(FakeLocalization));
        FrameworkBoot.Prepare(Config, folder);
        _ = GameController.Instance;
        Assert.Empty(FakeLocalization.Set);
        Core.Initialize();
        var applied = FakeLocalization.Set.Count > 0 ? FakeLocalization.Set[0] : string.Empty;
        ((FakeLocalization)Core.Localization!).Change(chooseNext);
        Assert.Equal(chooseNext, GameController.Instance.Language.Value);
        GameLoop.Shutdown();
        return applied;
    }
}
