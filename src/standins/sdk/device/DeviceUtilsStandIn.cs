using System.Globalization;
using Ropeburn.Platform;
using Ropeburn.Platform.Bridge;

namespace Ropeburn.StandIns.Sdk.Device;

/// <summary>
/// The native device utilities on a desktop: it always has the services that a phone without them lacks, its
/// system properties are empty, and its country is the one of the user's culture.
/// </summary>
public static class DeviceUtilsStandIn
{
    public const string ClassName = "com.zor.tarvoandroidnative.Utils";

    public static void Register()
    {
        var utils = new NativeInstance(ClassName);
        utils.Methods["IsHmsOnly"] = _ => false;
        utils.Methods["GetAndroidSystemProperty"] = _ => string.Empty;
        utils.Methods["getISOCountry"] = _ => CountryCode();
        var d = new NativeClassDefinition(ClassName);
        d.StaticMethods["instance"] = _ => utils;
        NativeBridge.Register(d);
    }

    private static string CountryCode()
    {
        try
        {
            var culture = App.SystemCulture;
            var name = culture.IsNeutralCulture ? CultureInfo.CreateSpecificCulture(culture.Name).Name : culture.Name;
            return new RegionInfo(name).ThreeLetterISORegionName;
        }
        catch (ArgumentException)
        {
            return "USA";
        }
    }
}
