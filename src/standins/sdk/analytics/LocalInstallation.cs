using Ropeburn.Platform;

namespace Ropeburn.StandIns.Sdk.Analytics;

/// <summary>A random id for this installation, kept in the preferences, standing in for the services' instance id.</summary>
public static class LocalInstallation
{
    private const string Key = "StandIn_InstallationId";

    public static string Id
    {
        get
        {
            var id = Prefs.GetString(Key, string.Empty);
            if (id.Length == 0)
            {
                id = Guid.NewGuid().ToString("N");
                Prefs.SetString(Key, id);
            }
            return id;
        }
    }
}
