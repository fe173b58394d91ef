namespace Ropeburn.Sdk.Promotion;

/// <summary>The phone's in-app store page for another app. A desktop has none, so both calls do nothing; nothing calls them.</summary>
public static class StoreNativeView
{
    public static void ShowAppInStore(string appId)
    {
    }

    public static void _ShowAppInStore(string appId, bool landscape)
    {
    }
}
