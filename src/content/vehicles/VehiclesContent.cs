namespace Ropeburn.Content.Vehicles;

/// <summary>Registers the vehicles: their templates, the meshes of their parts and their engines.</summary>
public static class VehiclesContent
{
    private static bool registered;

    public static void Register()
    {
        if (registered)
            return;
        registered = true;
        VehicleCatalog.Register();
        VehicleShowroom.Register();
    }
}
