using Arbolith;
using Arbolith.FilteredLogger;
using Arbolith.Localization;

namespace Ropeburn.GameFramework;

/// <summary>The controller's two hooks into the framework: its cached folders, and the player's language, which it stores itself.</summary>
public sealed partial class GameController
{
    private void HookFramework()
    {
        Arbolith.Utils.Application.CacheRuntimeValues();
        if (Core.IsInitialized)
            OnCoreInitialized();
        else
            Core.InitializationSucceeded += OnCoreInitialized;
    }

    /// <summary>Applies the stored language once the framework is up, and stores every later change.</summary>
    public void OnCoreInitialized()
    {
        Core.InitializationSucceeded -= OnCoreInitialized;
        var localization = Core.Localization;
        if (localization is null)
            return;
        var stored = language!.Value;
        if (stored.Length > 0)
        {
            try
            {
                localization.SetActiveLanguage(stored);
            }
            catch (ArgumentException e)
            {
                // A language that this version no longer knows leaves the service's own choice in place.
                Log.WarningFormat("The stored language '{0}' could not be applied: {1}", stored, e.Message);
            }
        }
        localization.LanguageChanged += LocalizationOnLanguageChanged;
    }

    public void LocalizationOnLanguageChanged(ILanguage language) => this.language!.Value = language.Name;
}
