using Ropeburn.Content.Kits.Pictures;
using Ropeburn.Content.Screens.Level;
using Ropeburn.GameFramework;

namespace Ropeburn.Content.GameFramework;

/// <summary>The game's currencies: coins are what duels pay and upgrades cost.</summary>
public static class Currencies
{
    /// <summary>The drawn coin that amounts show inline as "&lt;sprite=0&gt;".</summary>
    public static readonly InlineSpriteSheet CoinSprites = new InlineSpriteSheet().Add(0, static () => ScreenKit.IconImage(Icon.Coin));

    public static readonly CurrencyNode Coins = new() { id = "coins", spriteIndex = 0, spriteAsset = CoinSprites, icon = IconArt.Sprite(Icon.Coin) };

    public static readonly CurrencyNode Gems = new() { id = "gems", spriteIndex = 1 };
}
