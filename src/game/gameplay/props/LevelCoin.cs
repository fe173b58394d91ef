using System.Numerics;
using Ropeburn.GameFramework;

namespace Ropeburn.Gameplay.Props;

/// <summary>A coin lying in a level: touched, it always chimes, and during play it is collected. It pays nothing.</summary>
public class LevelCoin : Collectable
{
    public string coinCollectSound = "CoinCollect";

    public override void Collect()
    {
        SoundsController.Instance.Play(coinCollectSound, 0f, 1f, Vector3.Zero);
        if (GameController.Instance.CurrentGameState == GameState.GAMEPLAY)
            base.Collect();
    }
}
