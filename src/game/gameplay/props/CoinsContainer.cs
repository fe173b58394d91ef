/*
 * Turns the direct children of its object into coin positions: the level host's init step fills
 * `coins`, one per child in child order, and destruction takes the same array off the host again.
 */
using GameCore.Utils;
using Ropeburn.Platform;

namespace Ropeburn.Gameplay.Props;

/// <summary>Puts a coin on each of its child points when it joins the level, and has the level reset them with every run.</summary>
public sealed class CoinsContainer : Actor, ILevelInit
{
    public Template? coinTemplate;
    public LevelCoin[] coins = [];

    public void OnInit()
    {
        if (coinTemplate is null)
            throw new InvalidOperationException($"The coin container '{Name}' has no coin template");
        var t = Transform;
        coins = new LevelCoin[t.ChildCount];
        var points = new Transform[t.ChildCount];
        for (var i = 0; i < points.Length; i++)
            points[i] = t.GetChild(i);
        for (var i = 0; i < points.Length; i++)
        {
            var coin = coinTemplate.Instantiate(points[i]);
            TransformUtils.ResetTransform(coin.Transform, Space.Self);
            coins[i] = coin.GetComponentInChildren<LevelCoin>(includeInactive: true)
                ?? throw new InvalidOperationException($"The coin template '{coinTemplate.Name}' has no coin on it");
        }
        // The coins are created during the init step, so they are registered here; as
        // `ILevelReset` elements they join the host's reset list.
        LevelBase.instance?.AddElement(coins);
    }

    protected override void OnDestroy()
    {
        // An empty array means no coins were registered, so the host lookup is skipped.
        if (coins.Length > 0 && LevelBase.instance is { } host)
            host.RemoveElement(coins);
    }
}
