using System.Text.Json;
using Arbolith;
using Arbolith.Native;
using Ropeburn.Platform.Bridge;
using Ropeburn.Sdk.Device;

namespace Ropeburn.Sdk.Messaging;

/// <summary>
/// The push-message framework service: fetches the push token, takes pushed messages and their data, and reads
/// the message that launched the application. Its native receiver is a proxy object named by the native class.
/// Without Google services it starts without any native call and never gets a token or a message. Main thread only.
/// </summary>
public sealed class AndroidFirebaseMessagingService : AsyncCoreService, IFirebaseMessagingService
{
    public const string JavaClassName = "com.northgale.plugins.firebase.messaging.NGFirebaseMessagingService";
    public const string INTENT_EXTRAS_MESSAGE_ID = "google.message_id";
    public const string DataKeyPrefix = "northgale.";

    private readonly HashSet<string> processedNotifications = new(StringComparer.Ordinal);
    private Dictionary<string, string> notificationData = new(StringComparer.Ordinal);
    private NativeClass? javaClass;
    private string? sceneObjectName;
    private string? pushToken;

    public event Action? MessageReceived;

    public event Action<string>? TokenReceived;

    public bool HasData => notificationData.Count > 0;

    public string? PushToken => pushToken;

    public IReadOnlyDictionary<string, string> GetData()
    {
        SdkLog.InfoFormat("{0}::GetData", GetType().Name);
        return notificationData;
    }

    public void ClearNotifications()
    {
        SdkLog.InfoFormat("{0}::ClearNotifications", GetType().Name);
        using var cls = new NativeClass(JavaClassName);
        cls.CallStatic("clearNotifications");
    }

    /// <summary>Reads the message that launched the application from the activity's extras; each message is announced once per run.</summary>
    public void Fetch()
    {
        SdkLog.InfoFormat("{0}::ProcessIntentExtras", GetType().Name);
        notificationData = new Dictionary<string, string>(StringComparer.Ordinal);
        var extrasInstance = CurrentActivity.Get().Call<NativeInstance>("getIntentExtras");
        if (extrasInstance is null)
        {
            SdkLog.Info("Intent extras null");
            return;
        }
        var extras = new NativeObject(extrasInstance);
        SdkLog.InfoFormat("Intent extras size: {0}", extras.Call<int>("size"));
        var keys = new NativeObject(new NativeObject(extras.Call<NativeInstance>("keySet")).Call<NativeInstance>("toArray"));
        using var array = new NativeClass("java.lang.reflect.Array");
        var count = array.CallStatic<int>("getLength", keys);
        string? messageId = null;
        var data = new Dictionary<string, string>(StringComparer.Ordinal);
        for (var i = 0; i < count; i++)
        {
            var key = array.CallStatic<string>("get", keys, i) ?? string.Empty;
            var value = extras.Call<object?>("get", key)?.ToString() ?? string.Empty;
            if (key == INTENT_EXTRAS_MESSAGE_ID)
                messageId = value;
            if (key.StartsWith(DataKeyPrefix, StringComparison.Ordinal))
                data[key] = value;
            SdkLog.InfoFormat("Intent extras {0} = {1}", key, value);
        }
        if (messageId is null)
            return;
        SdkLog.Info("Intent extras contain message, storing data");
        notificationData = data;
        if (processedNotifications.Add(messageId))
        {
            SdkLog.Info("Intent extras contain new message, sending event");
            MessageReceived?.Invoke();
        }
    }

    /// <summary>A pushed message: its "data" object replaces the data of the one before.</summary>
    internal void OnMessageReceived(string json)
    {
        SdkLog.InfoFormat("Message JSON:\n{0}", json);
        notificationData = new Dictionary<string, string>(StringComparer.Ordinal);
        try
        {
            using var doc = JsonDocument.Parse(json);
            if (doc.RootElement.ValueKind == JsonValueKind.Object && doc.RootElement.TryGetProperty("data", out var members) && members.ValueKind == JsonValueKind.Object)
            {
                foreach (var member in members.EnumerateObject())
                {
                    var value = member.Value.ValueKind == JsonValueKind.String ? member.Value.GetString() ?? string.Empty : member.Value.GetRawText();
                    notificationData[member.Name] = value;
                    SdkLog.InfoFormat("Notification data {0} = {1}", member.Name, value);
                }
            }
        }
        catch (JsonException e)
        {
            // A message that cannot be read still arrived; it just carries no data.
            SdkLog.WarningFormat("A push message could not be read: {0}", e.Message);
        }
        MessageReceived?.Invoke();
    }

    internal void OnTokenFetchSucceeded(string token)
    {
        MarkStarted();
        pushToken = token;
        TokenReceived?.Invoke(token);
    }

    internal void OnTokenFetchFailed(string _) => MarkStarted();

    protected override void Initialize(Action<bool> callback)
    {
        SdkLog.InfoFormat("{0}::Initialize", GetType().Name);
        try
        {
            if (!AndroidUtils.IsHmsOnly())
                StartNative();
        }
        catch (NativeBridgeException e)
        {
            // Without a push layer the game simply gets no pushes: the service still starts, with no token.
            Ropeburn.Platform.EngineLog.Warning($"Push messages are not available: {e.Message}");
        }
        callback(true);
    }

    protected override void Deinitialize(Action callback)
    {
        SdkLog.InfoFormat("{0}::Deinitialize", GetType().Name);
        if (sceneObjectName is not null)
            NativeProxyUtility.RemoveNativeProxy<AndroidFirebaseMessagingComponent>(sceneObjectName);
        javaClass?.Dispose();
        javaClass = null;
        sceneObjectName = null;
        callback();
    }

    private void StartNative()
    {
        javaClass = new NativeClass(JavaClassName);
        sceneObjectName = javaClass.GetStatic<string>("STAGE_SCENE_OBJECT");
        var receiver = NativeProxyUtility.GetOrAddNativeProxy<AndroidFirebaseMessagingComponent>(sceneObjectName);
        receiver.Service = this;
        javaClass.CallStatic("fetchToken");
    }

    // A token answer that comes before the start has reported counts as the start.
    private void MarkStarted()
    {
        if (!IsInitialized)
            IsInitialized = true;
    }
}
