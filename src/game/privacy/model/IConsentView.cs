namespace Arbolith.Privacy;

/// <summary>A screen (or a platform answer) that asks the user for some consent types and answers per single type.</summary>
public interface IConsentView
{
    ConsentType SupportedConsentTypes { get; }

    Task<ConsentViewResult> Show(IReadOnlyList<ConsentState> states);
}
