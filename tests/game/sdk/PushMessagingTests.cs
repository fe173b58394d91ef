/*
 * Drives AndroidFirebaseMessagingService on the desktop through the three ways data reaches it: a
 * token after start, messages pushed over the native bridge, and the extras of the intent that
 * launched the app. Token and Pushed start the service and run frames until the bridge has
 * delivered. Launch calls Fetch directly, after Extras has registered fake Java classes for the
 * service to read. Each test body runs by name through FreshGame.Run.
 */
using Arbolith;
using Ropeburn.Platform;
using Ropeburn.Platform.Bridge;
using Ropeburn.Sdk.Messaging;
using Ropeburn.StandIns.Sdk.Device;
using Ropeburn.TestSupport;

namespace Ropeburn.Game.Tests.Sdk;

public class PushMessagingTests
{
    [Fact]
    public void The_service_starts_gets_its_token_on_a_later_frame_and_refuses_a_second_start() => FreshGame.Run(typeof(PushMessagingTests), nameof(Token));

    public static void Token()
    {
        SdkTestGame.Start();
        var service = new AndroidFirebaseMessagingService();
        var tokens = new List<string>();
        var started = 0;
        // Subscribed before Initialize, so that neither the token nor the success event can be
        // missed.
        service.TokenReceived += tokens.Add;
        service.InitializationSucceeded += () => started++;
        ((ICoreServiceBase)service).Initialize();
        Assert.True(service.IsInitialized);
        // Initialization is finished when the call returns, but the token is not there yet: it
        // arrives while the next two frames run.
        Assert.Null(service.PushToken);
        Frames.Run(2);
        Assert.StartsWith("local-", Assert.Single(tokens));
        Assert.Equal(tokens[0], service.PushToken);

        var warnings = new List<string>();
        // Attached after the first start, so the warning found below can come from the second
        // Initialize alone, which must also leave started at 1.
        EngineLog.MessageLogged += m => { if (m.Severity == LogSeverity.Warning) warnings.Add(m.Text); };
        ((ICoreServiceBase)service).Initialize();
        Assert.Equal(1, started);
        Assert.Contains(warnings, w => w.Contains("already initialized", StringComparison.Ordinal));
    }

    [Fact]
    public void A_pushed_message_replaces_the_data_of_the_one_before() => FreshGame.Run(typeof(PushMessagingTests), nameof(Pushed));

    public static void Pushed()
    {
        SdkTestGame.Start();
        var service = new AndroidFirebaseMessagingService();
        ((ICoreServiceBase)service).Initialize();
        var received = 0;
        service.MessageReceived += () => received++;
        NativeBridge.SendMessage(Ropeburn.StandIns.Sdk.Messaging.PushMessagingStandIn.Receiver, "OnMessageReceived", """{"data":{"a":"1","b":"2","c":"3"}}""");
        // The value is the JSON number 4 and is read back as the text "4". The keys a, b and c
        // must be gone, since a new message replaces the data and is not merged into it.
        NativeBridge.SendMessage(Ropeburn.StandIns.Sdk.Messaging.PushMessagingStandIn.Receiver, "OnMessageReceived", """{"data":{"d":4}}""");
        Frames.Run(2);
        // Both messages are announced, although the data of the last one is all that can still be
        // read.
        Assert.Equal(2, received);
        Assert.Equal(new Dictionary<string, string> { ["d"] = "4" }, service.GetData());
    }

    [Fact]
    public void The_launching_message_is_read_from_the_extras_and_announced_once() => FreshGame.Run(typeof(PushMessagingTests), nameof(Launch));

    public static void Launch()
    {
        SdkTestGame.Start();
        var service = new AndroidFirebaseMessagingService();
        var received = 0;
        service.MessageReceived += () => received++;

        // The desktop was launched by no message.
        service.Fetch();
        Assert.False(service.HasData);

        // Two of these four extras are expected back: the ones whose names begin with northgale.
        // The message id marks the launch as coming from a message but is not handed on as data.
        Extras(new() { ["google.message_id"] = "m1", ["northgale.offer"] = "coins", ["northgale.level"] = "3", ["other"] = "x" });
        service.Fetch();
        service.Fetch();
        // Fetching the same launching message twice raises one event.
        Assert.Equal(1, received);
        Assert.Equal(new Dictionary<string, string> { ["northgale.offer"] = "coins", ["northgale.level"] = "3" }, service.GetData());

        // Without google.message_id the launch does not count as a message, even with a northgale
        // extra present, and the data fetched earlier is cleared.
        Extras(new() { ["northgale.offer"] = "coins" });
        service.Fetch();
        Assert.False(service.HasData);
    }

    // An activity whose launch intent carries these extras, and the reflection the service reads them with.
    private static void Extras(Dictionary<string, string> extras)
    {
        // Stands for a Java array: a length field and an at method, which the fake
        // java.lang.reflect.Array below uses to answer getLength and get.
        var keys = new NativeInstance("java.lang.Object[]");
        keys.Fields["length"] = extras.Count;
        keys.Methods["at"] = a => extras.Keys.ElementAt((int)a[0]!);
        var keySet = new NativeInstance("java.util.Set");
        keySet.Methods["toArray"] = _ => keys;
        var bundle = new NativeInstance("android.os.Bundle");
        bundle.Methods["size"] = _ => extras.Count;
        bundle.Methods["keySet"] = _ => keySet;
        // A key that is not among the extras gives null.
        bundle.Methods["get"] = a => extras.GetValueOrDefault((string)a[0]!);
        var activity = new NativeInstance("android.app.Activity");
        activity.Methods["getIntentExtras"] = _ => bundle;
        var player = new NativeClassDefinition(CurrentActivityStandIn.PlayerClass);
        player.StaticFields["currentActivity"] = activity;
        // Launch registers these class names a second time with other extras, and its last check
        // relies on the newer definition being the one used.
        NativeBridge.Register(player);
        var array = new NativeClassDefinition("java.lang.reflect.Array");
        array.StaticMethods["getLength"] = a => ((NativeObject)a[0]!).Get<int>("length");
        array.StaticMethods["get"] = a => ((NativeObject)a[0]!).Call<string>("at", a[1]);
        NativeBridge.Register(array);
    }
}
