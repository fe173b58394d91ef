using Ropeburn.Content.GameFramework;
using Ropeburn.GameFramework;
using Ropeburn.Platform;
using Ropeburn.Sdk.Pacing;

namespace Ropeburn.Content.Garage;

/// <summary>
/// The three upgrades of the generic upgrade buttons, priced in coins: their levels are stored, but the duel's engine
/// is upgraded in the garage's engine panel, so no screen offers these yet.
/// </summary>
public static class UpgradesContent
{
    /// <summary>The top level of each of the three upgrades.</summary>
    public const int MaxLevel = 20;

    public static UpgradeNode Node(string id, float firstPrice, float priceStep, float firstValue, float valueStep) => new()
    {
        id = id,
        priceCurrency = Currencies.Coins,
        videoAdType = AdsConfig.VideoAdEnum.UpgradeCar,
        priceCurve = Curve.Linear(1f, firstPrice, 21f, firstPrice + (20f * priceStep)),
        valueCurve = Curve.Linear(1f, firstValue, 21f, firstValue + (20f * valueStep)),
        MaxLevel = MaxLevel,
    };

    public static void Register() => Resources.Register(UpgradesController.TemplatePath, new Template(UpgradesController.TemplatePath, static root =>
        root.AddComponent(new UpgradesController
        {
            slingshot = Node("slingshot", 300f, 120f, 1f, 0.1f),
            engine = Node("engine", 500f, 100f, 1f, 0.05f),
            bonus = Node("bonus", 400f, 150f, 0f, 5f),
        })));
}
