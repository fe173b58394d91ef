namespace Ropeburn.Gameplay;

/// <summary>How an element joins and leaves the level host, which is absent outside level scenes.</summary>
internal static class LevelElementRegistration
{
    public static void Register(ILevelElement element)
    {
        if (LevelBase.instance is { } host)
            host.AddElement([element]);
    }

    public static void Unregister(ILevelElement element)
    {
        if (LevelBase.instance is { } host)
            host.RemoveElement([element]);
    }
}
