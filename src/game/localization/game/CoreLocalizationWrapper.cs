namespace Arbolith.Localization;

/// <summary>Texts from the framework's localization service; the key itself while the service is missing.</summary>
public class CoreLocalizationWrapper : ILocalizationSystem
{
    public string GetString(string key) => Core.Locale is { } service ? service.GetString(key) : key;
}
