namespace Ropeburn.GameFramework;

/// <summary>The persistent holder of the game's currencies: <see cref="mainCurrency"/> is the coins that everything pays in.</summary>
public sealed class CurrencyController : PersistentController<CurrencyController>
{
    public static readonly string TemplatePath = "CurrencyController";

    /// <summary>The coins. Set by the content.</summary>
    public CurrencyNode mainCurrency { get; init; } = null!;

    /// <summary>A second currency, kept for content that wants one.</summary>
    public CurrencyNode? secondCurrency { get; init; }

    public static CurrencyController Instance => FindOrCreate(TemplatePath, out _);

    protected override void OnCreate()
    {
        if (mainCurrency is null)
            throw new InvalidOperationException($"The currency controller on '{Name}' has no main currency");
        base.OnCreate();
    }
}
