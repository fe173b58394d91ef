namespace Ropeburn.GameFramework;

/// <summary>The stored level of one upgrade, under "upgrade_" + id + "_level"; an upgrade never bought is at level 1.</summary>
public sealed class Upgrade(string id)
{
    public readonly UserDataInt level = new("upgrade_" + id + "_level", UserDataManager.Instance, 1);

    public string Id { get; } = id;
}
