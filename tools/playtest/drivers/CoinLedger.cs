namespace Ropeburn.Playtest.Drivers;

/// <summary>
/// The balance the player should hold, kept in the order things happen: what duels and crates said they pay, and
/// what the garage took. The game's balance stops at the largest amount it can hold, and so does this one.
/// </summary>
public sealed class CoinLedger(long start)
{
    public long Balance { get; private set; } = start;

    public void Pay(long amount) => Balance = Math.Min(int.MaxValue, Balance + amount);

    public void Spend(long cost) => Balance -= cost;
}
