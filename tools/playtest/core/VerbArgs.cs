/*
 * Splits the words after the verb into a name-to-value table once, in the constructor, and lets a
 * verb read them by type. Each read also notes the name as known, whether or not it was given.
 * RejectUnknown compares the two sets, so it belongs after the verb's last read; an option read
 * later would be refused as unknown.
 */
using System.Globalization;

namespace Ropeburn.Playtest.Core;

/// <summary>The options after the verb, as --name value pairs and bare --flags; a verb takes what it knows.</summary>
public sealed class VerbArgs
{
    /// <summary>
    /// A null value marks a bare flag, which differs from a name that is absent.
    /// </summary>
    readonly Dictionary<string, string?> values = new(StringComparer.Ordinal);
    readonly HashSet<string> taken = new(StringComparer.Ordinal);

    public VerbArgs(IReadOnlyList<string> args)
    {
        for (int i = 0; i < args.Count; i++)
        {
            string a = args[i];
            if (!a.StartsWith("--", StringComparison.Ordinal) || a.Length == 2)
                throw new PlaytestException($"'{a}' is not an option (options look like --name value)");
            string name = a[2..];
            // The next word is the value unless it starts with two dashes, so "--offset -5" gives
            // "-5", while "--a --b" gives two flags. A repeated option keeps its last value.
            string? value = i + 1 < args.Count && !args[i + 1].StartsWith("--", StringComparison.Ordinal) ? args[++i] : null;
            values[name] = value;
        }
    }

    public bool Has(string name)
    {
        taken.Add(name);
        return values.ContainsKey(name);
    }

    public string? String(string name)
    {
        taken.Add(name);
        // Absent gives null, so callers can fall back; present without a value throws.
        return values.TryGetValue(name, out var v) ? v ?? throw new PlaytestException($"--{name} needs a value") : null;
    }

    public string String(string name, string fallback) => String(name) ?? fallback;

    public int Int(string name, int fallback)
    {
        string? s = String(name);
        if (s == null)
            return fallback;
        return int.TryParse(s, NumberStyles.Integer, CultureInfo.InvariantCulture, out int v) ? v : throw new PlaytestException($"--{name} takes a whole number, not '{s}'");
    }

    public double Double(string name, double fallback)
    {
        string? s = String(name);
        if (s == null)
            return fallback;
        // Invariant culture makes "0.5" read alike on every machine.
        return double.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out double v) ? v : throw new PlaytestException($"--{name} takes a number, not '{s}'");
    }

    /// <summary>"WxH" as two numbers.</summary>
    public (int Width, int Height) Size(string name, int width, int height)
    {
        string? s = String(name);
        if (s == null)
            return (width, height);
        int x = s.IndexOf('x', StringComparison.OrdinalIgnoreCase);
        // "1280x720" splits at index 4 into 1280 and 720; "x720", "1280x" and "0x720" all fail.
        if (x > 0 && int.TryParse(s.AsSpan(0, x), CultureInfo.InvariantCulture, out int w) && int.TryParse(s.AsSpan(x + 1), CultureInfo.InvariantCulture, out int h) && w > 0 && h > 0)
            return (w, h);
        throw new PlaytestException($"--{name} takes WIDTHxHEIGHT, not '{s}'");
    }

    /// <summary>Fails on any option that no one asked for, so a typo is not silently ignored.</summary>
    public void RejectUnknown()
    {
        foreach (var name in values.Keys)
        {
            if (!taken.Contains(name))
                throw new PlaytestException($"unknown option --{name}");
        }
    }
}
