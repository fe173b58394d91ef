using System.Globalization;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using Ropeburn.Platform;

namespace Ropeburn.GameFramework;

/// <summary>
/// Looks over the stored values once at start-up, before anything reads them, and mends what no run of the game
/// could have written: a whole number out of its range is clamped into it, a number where text belongs or text
/// where a number belongs is dropped (the game then takes the default), and so are lists, objects and nulls,
/// which the store never holds, and the flags of items the game does not know. One warning lists what was mended.
/// The rules come from the content: which keys are counts and their ranges, which item ids exist.
/// </summary>
public sealed class SaveCheck
{
    private const int MaxListed = 8;

    private readonly Dictionary<string, (int Min, int Max)> ranges = new(StringComparer.Ordinal);
    private readonly List<(string Suffix, HashSet<string> Ids)> itemKeys = [];
    private readonly Dictionary<string, Func<int, bool>> choices = new(StringComparer.Ordinal);

    /// <summary>A key that must hold a whole number from <paramref name="min"/> to <paramref name="max"/>.</summary>
    public SaveCheck Range(string key, int min, int max)
    {
        ranges[key] = (min, max);
        return this;
    }

    /// <summary>Keys made of an item id and <paramref name="suffix"/>: those of an id not in <paramref name="ids"/> are dropped.</summary>
    public SaveCheck Items(string suffix, IEnumerable<string> ids)
    {
        itemKeys.Add((suffix, new HashSet<string>(ids, StringComparer.Ordinal)));
        return this;
    }

    /// <summary>
    /// A key that holds the index of a choice, which <paramref name="allowed"/> must accept (in range, owned);
    /// otherwise it is dropped and the game takes its default choice. Judged after unknown items are dropped.
    /// </summary>
    public SaveCheck Choice(string key, Func<int, bool> allowed)
    {
        choices[key] = allowed;
        return this;
    }

    /// <summary>Mends the store as the rules say; returns how many values were mended.</summary>
    public int Run()
    {
        var mended = new List<string>();
        foreach (var key in Prefs.Keys.ToList())
        {
            var node = Prefs.GetNode(key);
            if (node is not JsonValue value)
            {
                Prefs.DeleteKey(key);
                mended.Add($"{key} ({Describe(node)}) dropped");
                continue;
            }
            if (UnknownItem(key))
            {
                Prefs.DeleteKey(key);
                mended.Add($"{key} dropped (no such item)");
                continue;
            }
            if (!ranges.TryGetValue(key, out var range))
                continue;
            if (!TryGetNumber(value, out var number) || !double.IsFinite(number))
            {
                Prefs.DeleteKey(key);
                mended.Add($"{key} ({Describe(node)}) dropped");
                continue;
            }
            var clamped = (int)Math.Clamp(Math.Round(number), range.Min, range.Max);
            if (clamped != number)
            {
                Prefs.SetInt(key, clamped);
                mended.Add(string.Create(CultureInfo.InvariantCulture, $"{key} {Describe(node)} -> {clamped}"));
            }
        }
        foreach (var (key, allowed) in choices)
        {
            if (Prefs.GetNode(key) is not JsonValue value)
                continue;
            if (TryGetNumber(value, out var choice) && choice == Math.Floor(choice) && choice is >= int.MinValue and <= int.MaxValue && allowed((int)choice))
                continue;
            Prefs.DeleteKey(key);
            mended.Add($"{key} {Describe(value)} dropped (no such choice)");
        }
        if (mended.Count > 0)
            EngineLog.Warning(Summary(mended));
        return mended.Count;
    }

    // A value read from the file holds its JSON text; one the game set before this check holds the number it set,
    // which converts only to its own type.
    private static bool TryGetNumber(JsonValue value, out double number)
    {
        number = 0;
        if (value.GetValueKind() != JsonValueKind.Number)
            return false;
        if (value.TryGetValue(out number))
            return true;
        if (value.TryGetValue<int>(out var i))
            number = i;
        else if (value.TryGetValue<long>(out var l))
            number = l;
        else if (value.TryGetValue<float>(out var f))
            number = f;
        else
            return false;
        return true;
    }

    private bool UnknownItem(string key)
    {
        foreach (var (suffix, ids) in itemKeys)
        {
            if (key.Length > suffix.Length && key.EndsWith(suffix, StringComparison.Ordinal) && !ids.Contains(key[..^suffix.Length]))
                return true;
        }
        return false;
    }

    private static string Summary(List<string> mended)
    {
        var text = new StringBuilder("The save held values no game could have written; mended: ");
        for (var i = 0; i < mended.Count && i < MaxListed; i++)
            text.Append(i > 0 ? ", " : string.Empty).Append(mended[i]);
        if (mended.Count > MaxListed)
            text.Append(CultureInfo.InvariantCulture, $" and {mended.Count - MaxListed} more");
        return text.ToString();
    }

    private static string Describe(JsonNode? node)
    {
        var text = node?.ToJsonString() ?? "null";
        return text.Length <= 24 ? text : text[..24] + "...";
    }
}
