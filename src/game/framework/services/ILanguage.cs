namespace Arbolith.Localization;

/// <summary>One configured language.</summary>
public interface ILanguage
{
    string Name { get; }
}
