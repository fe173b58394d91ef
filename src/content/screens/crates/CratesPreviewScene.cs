using Ropeburn.Content.Vehicles;
using Ropeburn.GameFramework;
using Ropeburn.Gameplay.Crates;
using Ropeburn.Platform;

namespace Ropeburn.Content.Screens.Crates;

/// <summary>
/// Developer scenes that put a crate up to look at: a rare one holding the pickup, a part and coins, still closed
/// or tapped open. An opened preview pays its prizes like any crate, into whatever data folder the game runs on.
/// </summary>
public static class CratesPreviewScene
{
    public const string Closed = "CratesPreview";
    public const string Opened = "CratesPreviewOpened";

    public static void Register()
    {
        Scenes.Register(Closed, static _ => Build(open: false));
        Scenes.Register(Opened, static _ => Build(open: true));
    }

    private static void Build(bool open)
    {
        var host = new SceneObject("Preview").AddComponent<EmptyActor>();
        var pickup = VehicleCatalog.Pickup;
        var rewards = new Crate.Reward[]
        {
            new(pickup.Vehicle, null, 0),
            new(pickup.Slots[0].elements[^1], null, 0),
            new(pickup.BodyPaints.elements[^1], null, 0),
            new(null, CurrencyController.Instance.mainCurrency, 150),
        };
        host.InvokeAfter(() => CratesController.Instance.Show(CratesController.CrateType.Rare, rewards), 0.1f);
        if (!open)
            return;
        for (var i = 0; i < 3; i++)
            host.InvokeAfter(static () => CratesController.Instance.Tap(), 1f + (i * 0.5f));
    }
}
