using System.Globalization;
using Ropeburn.Platform.Rendering;

namespace Ropeburn.GameFramework;

/// <summary>
/// A currency as the content defines it: its id (the stem of its stored key), its icon and how an amount is
/// written. Every node of one id shares one amount; <see cref="Changed"/> is raised on the node that changed it.
/// </summary>
public sealed class CurrencyNode
{
    public const int InitValue = 300;

    /// <summary>The records of every currency used this run, by id.</summary>
    public static readonly Dictionary<string, Currency> CachedCurrency = new(StringComparer.Ordinal);

    public required string id { get; init; }

    /// <summary>The inline pictures that formatted amounts show.</summary>
    public InlineSpriteSheet? spriteAsset { get; init; }

    /// <summary>The inline picture that formatted amounts show, by its index in <see cref="spriteAsset"/>.</summary>
    public int spriteIndex { get; init; }

    public Sprite? icon { get; init; }

    /// <summary>{0} is the amount, {1} the inline picture's index.</summary>
    public string textFormat { get; init; } = "{0}<sprite={1}>";

    public event Action<CurrencyNode>? Changed;

    public int Value => GetValue(id);

    public string FormattedValue => GetFormattedString(Value);

    /// <summary>Changes the amount (negative to spend) and tells this node's listeners, even for 0.</summary>
    public void Add(int amount)
    {
        Add(id, amount);
        Changed?.Invoke(this);
    }

    public string GetFormattedString(int amount) => string.Format(CultureInfo.InvariantCulture, textFormat, amount, spriteIndex);

    public static int GetValue(string id) => Get(id).Value;

    /// <summary>
    /// Changes a currency's amount without telling anyone; callers check what is held before spending. The sum
    /// stops at the ends of the number range rather than wrapping round.
    /// </summary>
    public static void Add(string id, int amount)
    {
        var record = Get(id);
        record.Value = (int)Math.Clamp((long)amount + record.Value, int.MinValue, int.MaxValue);
    }

    /// <summary>The record of a currency, made on first use; its amount is read when first asked for.</summary>
    public static Currency Get(string id)
    {
        if (!CachedCurrency.TryGetValue(id, out var record))
        {
            record = CreateCurrency(id);
            CachedCurrency[id] = record;
        }
        return record;
    }

    public static Currency CreateCurrency(string id) => new(id);
}
