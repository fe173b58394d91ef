namespace Ropeburn.Content.Garage;

/// <summary>Registers the garage's own screen and the upgrades of the generic upgrade buttons.</summary>
public static class GarageContent
{
    private static bool registered;

    public static void Register()
    {
        if (registered)
            return;
        registered = true;
        GarageScene.Register();
        UpgradesContent.Register();
    }
}
