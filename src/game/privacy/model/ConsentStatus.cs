namespace Arbolith.Privacy;

/// <summary>Whether a consent is still undecided, granted or denied; stores keep the number.</summary>
public enum ConsentStatus
{
    Unknown = 0,
    Granted = 1,
    Denied = 2,
}
