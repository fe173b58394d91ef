using Ropeburn.GameFramework;

namespace Ropeburn.Content.GameFramework;

/// <summary>The game's currencies: coins are what duels pay and upgrades cost.</summary>
public static class Currencies
{
    public static readonly CurrencyNode Coins = new() { id = "coins", spriteIndex = 0 };

    public static readonly CurrencyNode Gems = new() { id = "gems", spriteIndex = 1 };
}
