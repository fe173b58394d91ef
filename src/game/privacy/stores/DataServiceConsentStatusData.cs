/*
 * Keeps each consent status as a property in the data service's default local container. Reads and
 * writes first pass through Validate, which supplies the service and the container key, and then
 * reach the value through Property. A status can be read before the container is ready, so callers
 * should await WaitForInitialization first; SaveConsentStatuses then asks the service to write the
 * container out.
 */
using Arbolith.Data.Config;
using Arbolith.FilteredLogger;
using Arbolith.Services;

namespace Arbolith.Privacy;

/// <summary>Consent statuses in the framework's data service; it cannot be made without one.</summary>
public class DataServiceConsentStatusData : IConsentStatusData
{
    private TaskCompletionSource<bool>? dataContainerInitializationCompletionSource;

    public DataServiceConsentStatusData()
    {
        if (Core.GetService<IDataService>() is null)
            throw new InvalidOperationException("DataServiceConsentStatusData requires Data module that is not installed. Either install Data module or change '$consentStatusDataTypeName' in '$ConsentConfigNode'.");
    }

    /// <summary>
    /// Looked up afresh on each use, so the constructor's check does not stand in for the null
    /// checks below.
    /// </summary>
    private static IDataService? DataService => Core.GetService<IDataService>();

    /// <summary>
    /// True means that data is non-null and key is non-empty, which is what lets callers write
    /// data! without a further check. On false the reason has been logged, reads give Unknown and
    /// writes are dropped.
    /// </summary>
    private static bool Validate(out IDataService? data, out string key)
    {
        data = DataService;
        key = data?.DefaultLocalContainerKey ?? string.Empty;
        if (data is null)
        {
            Log.ErrorFormat("{0} not found. Make sure Data module is installed when using '{1}'.", "IDataService", "DataServiceConsentStatusData");
            return false;
        }
        if (string.IsNullOrEmpty(key))
        {
            Log.ErrorFormat("{0} requires '{1}' to be set. Setting/Getting status of consents will not work.", "DataServiceConsentStatusData", "DefaultLocalContainerKey");
            return false;
        }
        return true;
    }

    /// <summary>
    /// Each type has its own property: Analytics lives under "consent_status_Analytics", with
    /// Unknown as the default passed along.
    /// </summary>
    private static SmartProperty<ConsentStatus> Property(IDataService data, string key, ConsentType type) =>
        data.GetProperty(ConsentStatusDataUtility.GetConsentStatusPrefKey(type), ConsentStatus.Unknown, key);

    public ConsentStatus GetConsentStatus(ConsentType consentType) =>
        Validate(out var data, out var key) ? Property(data!, key, consentType).Value : ConsentStatus.Unknown;

    public void SetConsentStatus(ConsentType consentType, ConsentStatus consentStatus)
    {
        if (Validate(out var data, out var key))
            Property(data!, key, consentType).Value = consentStatus;
    }

    public Task WaitForInitialization()
    {
        var data = DataService;
        if (data is null)
            return Task.CompletedTask;
        var key = data.DefaultLocalContainerKey;
        if (data.IsContainerInitialized(key))
            return Task.CompletedTask;
        dataContainerInitializationCompletionSource = new TaskCompletionSource<bool>();
        // The event is raised with a container's name, so other containers are ignored. On a match
        // the handler removes itself before completing the task, and so acts once per wait.
        void OnInitialized(string container)
        {
            if (container != key)
                return;
            data.ContainerInitializationSucceeded -= OnInitialized;
            dataContainerInitializationCompletionSource.TrySetResult(true);
        }
        data.ContainerInitializationSucceeded += OnInitialized;
        return dataContainerInitializationCompletionSource.Task;
    }

    public Task<bool> SaveConsentStatuses()
    {
        var data = DataService;
        if (data is null)
            return Task.FromResult(false);
        var done = new TaskCompletionSource<bool>();
        // Turns the save callback into a task whose result is the success flag the service
        // reports.
        data.Save(data.DefaultLocalContainerKey, (_, success) => done.TrySetResult(success));
        return done.Task;
    }
}
