namespace Arbolith.Localization;

/// <summary>A source of the game's texts by key; lets the game's lookups be pointed somewhere else.</summary>
public interface ILocalizationSystem
{
    string GetString(string key);
}
