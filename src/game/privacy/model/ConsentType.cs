namespace Arbolith.Privacy;

/// <summary>The kinds of consent a user can give, as bit flags; a mask combines several.</summary>
[Flags]
public enum ConsentType
{
    None = 0,
    PrivacyPolicy = 1,
    Analytics = 2,
    Profiling = 4,
    AdvertisingIdentifier = 8,
    Over16YearsOld = 16,
    All = 31,
}
