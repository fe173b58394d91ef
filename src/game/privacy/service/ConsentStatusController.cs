/*
 * Gives the consent service one place to read, write, await and save statuses, while two separate
 * backends hold them. The constructor picks both by reflection: the store from a configured type
 * name, the advertising-identifier source from the first implementation found. Afterwards each
 * call is sent on by consent type, and a missing backend yields Unknown on reads and nothing on
 * writes. Change events flow the other way, from the source out through this class.
 */
using Arbolith.FilteredLogger;
using Arbolith.Utils;

namespace Arbolith.Privacy;

/// <summary>
/// Routes statuses between the service and where they live: the advertising identifier to the platform's
/// source, every other type to the configured store. Either may be missing; its types then stay unknown.
/// </summary>
public class ConsentStatusController : IConsentStatusData
{
    private readonly IConsentStatusData? consentStatusData;
    private readonly IAdvertisingIdentifierStatusData? advertisingIdentifierStatusData;

    public event Action<ConsentType, ConsentStatus>? ConsentStatusChanged;

    public ConsentStatusController(string consentStatusDataTypeName)
    {
        var storeType = ReflectionUtility.GetTypeIncludingFormerNames(consentStatusDataTypeName);
        // The abstract check also turns away the interface itself, which is assignable to itself
        // but cannot be instantiated.
        if (storeType is not null && typeof(IConsentStatusData).IsAssignableFrom(storeType) && !storeType.IsAbstract)
            consentStatusData = (IConsentStatusData)ReflectionUtility.CreateInstance(storeType)!;
        else
            Log.ErrorFormat("{0} could not create instance of '{1}'. Consent statuses won't be saved. Check '{2}'", "ConsentStatusController", consentStatusDataTypeName, "ConsentConfigNode");

        Type? sourceType = null;
        foreach (var t in ReflectionUtility.GetInheritingTypes(typeof(IAdvertisingIdentifierStatusData)))
        {
            // The first type found wins, so with several implementations the order of the search
            // decides.
            sourceType = t;
            break;
        }
        if (sourceType is null)
        {
            Log.WarningFormat("{0} could not find implementation of '{1}' for current platform. Status of AdvertisingIdentifier consent will stay Unknown.", "ConsentStatusController", "IAdvertisingIdentifierStatusData");
            // Leaving here keeps the store created above, so the other consent types still work
            // without a source.
            return;
        }
        advertisingIdentifierStatusData = (IAdvertisingIdentifierStatusData)ReflectionUtility.CreateInstance(sourceType)!;
        advertisingIdentifierStatusData.ConsentStatusChanged += AdvertisingIdentifierStatusDataOnConsentStatusChanged;
    }

    public IConsentStatusData? Store => consentStatusData;

    public IAdvertisingIdentifierStatusData? AdvertisingIdentifierSource => advertisingIdentifierStatusData;

    /// <summary>
    /// The source reports a bare status, so the type is added here. This is the sole place the
    /// event is raised: writing a status to the store through SetConsentStatus does not raise it.
    /// </summary>
    private void AdvertisingIdentifierStatusDataOnConsentStatusChanged(ConsentStatus status) =>
        ConsentStatusChanged?.Invoke(ConsentType.AdvertisingIdentifier, status);

    /// <summary>
    /// The two waits run one after the other, source first, and a missing backend is skipped. With
    /// neither present the task completes at once.
    /// </summary>
    public async Task WaitForInitialization()
    {
        if (advertisingIdentifierStatusData is not null)
            await advertisingIdentifierStatusData.WaitForInitialization();
        if (consentStatusData is not null)
            await consentStatusData.WaitForInitialization();
    }

    /// <summary>
    /// The type is compared for equality, not tested as a flag, so a combined value that includes
    /// AdvertisingIdentifier goes to the store.
    /// </summary>
    public ConsentStatus GetConsentStatus(ConsentType consentType) => consentType == ConsentType.AdvertisingIdentifier
        ? advertisingIdentifierStatusData?.GetConsentStatus() ?? ConsentStatus.Unknown
        : consentStatusData?.GetConsentStatus(consentType) ?? ConsentStatus.Unknown;

    public void SetConsentStatus(ConsentType consentType, ConsentStatus consentStatus)
    {
        if (consentType == ConsentType.AdvertisingIdentifier)
            advertisingIdentifierStatusData?.SetConsentStatus(consentStatus);
        else
            consentStatusData?.SetConsentStatus(consentType, consentStatus);
    }

    /// <summary>
    /// Covers the store alone, and answers false when there is none.
    /// </summary>
    public Task<bool> SaveConsentStatuses() => consentStatusData?.SaveConsentStatuses() ?? Task.FromResult(false);
}
