using Ropeburn.GameFramework;
using Ropeburn.Platform;

namespace Ropeburn.Screens;

/// <summary>Holds the tap-to-play panel's three upgrade buttons.</summary>
public class UpgradesContainer : Actor
{
    public UpgradeButton? firstUpgrade;
    public UpgradeButton? secondUpgrade;
    public UpgradeButton? thirdUpgrade;
}
