namespace Arbolith.Localization;

/// <summary>A text source for builds without translations: every key stands for itself.</summary>
public class PlaceholderLocalizationSystem : ILocalizationSystem
{
    public string GetString(string key) => key;
}
