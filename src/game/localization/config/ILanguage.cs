using System.Globalization;

namespace Arbolith.Localization;

/// <summary>What the rest of the system reads of a language besides its identifier.</summary>
public partial interface ILanguage
{
    string TranslatedName { get; }

    bool RightToLeft { get; }

    CultureInfo CultureInfo { get; }
}
