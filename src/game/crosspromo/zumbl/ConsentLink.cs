using Arbolith.Privacy;

namespace Arbolith.CrossPromo;

/// <summary>The connector's one way to the consent service: the registered <see cref="IConsentService"/>, or none.</summary>
internal static class ConsentLink
{
    /// <summary>Stands in for the registered consent service in tests; null asks the framework.</summary>
    internal static Func<IConsentService?>? Override { get; set; }

    public static IConsentService? Find() => Override is { } o ? o() : Core.GetService<IConsentService>();
}
