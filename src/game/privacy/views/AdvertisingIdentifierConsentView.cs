namespace Arbolith.Privacy;

/// <summary>The advertising-identifier "view": the platform decides that status, so it answers with what it was given.</summary>
public class AdvertisingIdentifierConsentView : IConsentView
{
    public ConsentType SupportedConsentTypes => ConsentType.AdvertisingIdentifier;

    public Task<ConsentViewResult> Show(IReadOnlyList<ConsentState> states) => Task.FromResult(ConsentViewResult.FromStates([.. states]));
}
