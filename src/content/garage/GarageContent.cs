namespace Ropeburn.Content.Garage;

/// <summary>Registers the garage's own screen.</summary>
public static class GarageContent
{
    private static bool registered;

    public static void Register()
    {
        if (registered)
            return;
        registered = true;
        GarageScene.Register();
    }
}
