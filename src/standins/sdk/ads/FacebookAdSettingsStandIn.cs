using Ropeburn.Platform.Bridge;

namespace Ropeburn.StandIns.Sdk.Ads;

/// <summary>The Facebook audience network's settings class: it keeps the data-processing options it was given, nothing more.</summary>
public static class FacebookAdSettingsStandIn
{
    public const string ClassName = "com.facebook.ads.AdSettings";

    /// <summary>The options last set (the list, country and state), or none.</summary>
    public static (string[] Options, int Country, int State)? DataProcessingOptions { get; private set; }

    public static void Register()
    {
        var definition = new NativeClassDefinition(ClassName);
        definition.StaticMethods["setDataProcessingOptions"] = args =>
        {
            DataProcessingOptions = (args.Length > 0 && args[0] is string[] list ? list : [], ArgumentAt(args, 1), ArgumentAt(args, 2));
            return null;
        };
        NativeBridge.Register(definition);
    }

    private static int ArgumentAt(object?[] args, int index) => args.Length > index && args[index] is int i ? i : 0;
}
