namespace Ropeburn.GameFramework;

/// <summary>The stored amount of one currency, under "currency_" + id + "_value"; a currency never stored holds 300.</summary>
public sealed class Currency(string id)
{
    private readonly UserDataInt value = new("currency_" + id + "_value", UserDataManager.Instance, CurrencyNode.InitValue);

    public string Id { get; } = id;

    public int Value
    {
        get => value.Value;
        set => this.value.Value = value;
    }
}
