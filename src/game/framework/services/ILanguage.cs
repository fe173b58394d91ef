namespace Arbolith.Localization;

/// <summary>One configured language.</summary>
public partial interface ILanguage
{
    string Name { get; }
}
