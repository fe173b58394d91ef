using Ropeburn.Platform;

namespace Ropeburn.Sdk.Device;

/// <summary>Gives the device's two-letter region, from the country code the native utilities report.</summary>
public sealed class DeviceRegionMechanism : Actor
{
    public string GetDeviceLocalization() => RegionCodes.ConvertISO3ToISO2(AndroidUtils.Utils().Call<string>("getISOCountry") ?? throw new InvalidOperationException("The device reported no country"));
}
