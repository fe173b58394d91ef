using Ropeburn.Platform;
using Ropeburn.Vehicles;

namespace Ropeburn.Content.Parts;

/// <summary>Registers the part designs' collection and the part builder's workbench scene.</summary>
public static class PartsContent
{
    private static bool registered;

    public static void Register()
    {
        if (registered)
            return;
        registered = true;
        // Where the game loads the collection from. The designs' meshes and icons are made when it first does
        // (a car with a socket for add-ons, the garage), not while the first frame waits.
        Resources.Register(PartsCollectionSO.configPath, static () => PartDesigns.Collection);
        BuilderScene.Register();
    }
}
