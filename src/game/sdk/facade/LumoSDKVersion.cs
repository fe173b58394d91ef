namespace Ropeburn.Sdk;

/// <summary>The publisher SDK's version, as the ad provider reports it.</summary>
public static class LumoSDKVersion
{
    public const string Version = "1.25.4";
}
