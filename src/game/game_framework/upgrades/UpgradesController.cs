namespace Ropeburn.GameFramework;

/// <summary>The persistent holder of the game's three upgrade definitions; made from its template on first use.</summary>
public sealed class UpgradesController : PersistentController<UpgradesController>
{
    public static readonly string TemplatePath = "UpgradesController";

    public UpgradeNode? slingshot { get; init; }

    public UpgradeNode? engine { get; init; }

    public UpgradeNode? bonus { get; init; }

    public static UpgradesController Instance => FindOrCreate(TemplatePath, out _);
}
