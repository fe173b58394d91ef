namespace Arbolith.Privacy;

/// <summary>The order in which views are shown, by the first of these types a view covers.</summary>
public static class ConsentPriority
{
    public static readonly ConsentType[] Order =
    [
        ConsentType.PrivacyPolicy,
        ConsentType.Analytics,
        ConsentType.Profiling,
        ConsentType.Over16YearsOld,
        ConsentType.AdvertisingIdentifier,
    ];

    public static int GetPriorityIndex(ConsentType mask)
    {
        for (var i = 0; i < Order.Length; i++)
        {
            if ((mask & Order[i]) != 0)
                return i;
        }
        return int.MaxValue;
    }
}
