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
        PartDesigns.Register();
        BuilderScene.Register();
    }
}
