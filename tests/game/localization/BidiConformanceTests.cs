using System.Globalization;
using System.Text;
using Arbolith.Localization;

namespace Ropeburn.Game.Tests.Localization;

/// <summary>
/// The converter against extracts of Unicode's own conformance files (fixtures/, made by
/// tools/unicode/derive_bidi_fixture.py): the visual order of every case there must be the reference order.
/// Characters that the algorithm removes (embedding controls and BN) may sit anywhere, and a paragraph
/// separator always follows its paragraph here, so neither is compared.
/// </summary>
public class BidiConformanceTests
{
    private static readonly char[] Blanks = [' ', '\t'];

    private static readonly string Fixtures = Path.Combine(AppContext.BaseDirectory, "localization", "fixtures");

    // Characters standing for each class: distinct where the class has enough that normalization, shaping
    // and mirroring leave alone, so that a swap between two of a class shows.
    private static readonly Dictionary<string, string> Samples = new()
    {
        ["L"] = "abcdefghijklmnop",
        ["R"] = "\u05D0\u05D1\u05D2\u05D3\u05D4\u05D5\u05D6\u05D7\u05D8\u05D9\u05DA\u05DB\u05DC\u05DD\u05DE\u05DF",
        // Thaana letters: right to left and Arabic in class, but with no joining forms.
        ["AL"] = "\u0780\u0781\u0782\u0783\u0784\u0785\u0786\u0787\u0788\u0789",
        ["EN"] = "0123456789",
        ["ES"] = "+-\u2212",
        ["ET"] = "#$%\u00B0\u00A2\u00A3",
        ["AN"] = "\u0660\u0661\u0662\u0663\u0664\u0665\u0666\u0667\u0668\u0669",
        ["CS"] = ",./:",
        // Marks of combining class 0, which normalization does not move.
        ["NSM"] = "\u0941\u0942\u0943\u0944",
        ["BN"] = "\u00AD\u200B\u2060\uFEFF",
        ["B"] = "\u2029",
        ["S"] = "\t\u000B\u001F",
        ["WS"] = " \u000C\u1680\u2028",
        ["ON"] = "!\"&'*;?@",
        ["LRE"] = "\u202A",
        ["RLE"] = "\u202B",
        ["LRO"] = "\u202D",
        ["RLO"] = "\u202E",
        ["PDF"] = "\u202C",
    };

    static BidiConformanceTests() => BidiResource.Load();

    [Fact]
    public void Samples_are_of_their_class()
    {
        foreach (var (name, chars) in Samples)
        {
            foreach (var c in chars)
                Assert.Equal(Enum.Parse<BidiCharacterType>(name), UnicodeCharacterData.Class(c));
        }
    }

    [Fact]
    public void Class_sequences_come_out_in_the_reference_order()
    {
        var failures = new List<string>();
        var cases = 0;
        int[] order = [];
        foreach (var line in File.ReadLines(Path.Combine(Fixtures, "BidiTest.txt")))
        {
            if (line.StartsWith("@Reorder:", StringComparison.Ordinal))
            {
                order = Numbers(line["@Reorder:".Length..]);
                continue;
            }
            if (line.Length == 0 || line[0] is '#' or '@')
                continue;
            var fields = line.Split(';');
            var classes = fields[0].Split(Blanks, StringSplitOptions.RemoveEmptyEntries);
            var text = new StringBuilder();
            var used = new Dictionary<string, int>();
            foreach (var name in classes)
            {
                var samples = Samples[name];
                used[name] = used.GetValueOrDefault(name) + 1;
                text.Append(samples[(used[name] - 1) % samples.Length]);
            }
            var expected = new StringBuilder();
            foreach (var i in order)
            {
                if (classes[i] != "B")
                    expected.Append(text[i]);
            }
            var ignored = Samples["BN"] + Samples["B"];
            var bits = int.Parse(fields[1].Trim(), NumberStyles.HexNumber, CultureInfo.InvariantCulture);
            foreach (var (bit, mark, direction) in Directions)
            {
                if ((bits & bit) == 0)
                    continue;
                cases++;
                var actual = Without(BidiConverter.LogicalToVisual(mark + text), ignored);
                if (actual != expected.ToString())
                    failures.Add($"{fields[0].Trim()} ({direction}): {Codes(actual)}, not {Codes(expected.ToString())}");
            }
        }
        Assert.True(failures.Count == 0, Report(failures, cases));
    }

    [Fact]
    public void Character_sequences_come_out_in_the_reference_order()
    {
        var failures = new List<string>();
        var cases = 0;
        foreach (var line in File.ReadLines(Path.Combine(Fixtures, "BidiCharacterTest.txt")))
        {
            if (line.Length == 0 || line[0] == '#')
                continue;
            var fields = line.Split(';');
            var text = new StringBuilder();
            foreach (var code in Numbers(fields[0], 16))
                text.Append((char)code);
            var levels = fields[3].Split(Blanks, StringSplitOptions.RemoveEmptyEntries);
            // The algorithm removes what has no level; the marks have one, but the converter draws no mark.
            var removed = new StringBuilder();
            for (var i = 0; i < levels.Length; i++)
            {
                if (levels[i] == "x")
                    removed.Append(text[i]);
            }
            var expected = new StringBuilder();
            foreach (var i in Numbers(fields[4]))
            {
                var c = text[i];
                if (c is BidiChars.LRM or BidiChars.RLM)
                    continue;
                expected.Append(int.Parse(levels[i], CultureInfo.InvariantCulture) % 2 == 1 ? UnicodeCharacterData.Mirror(c) : c);
            }
            var (_, mark, direction) = Directions[fields[1].Trim() switch { "0" => 1, "1" => 2, _ => 0 }];
            cases++;
            var actual = Without(BidiConverter.LogicalToVisual(mark + text), removed.ToString());
            if (actual != expected.ToString())
                failures.Add($"{fields[0]} ({direction}): {Codes(actual)}, not {Codes(expected.ToString())}");
        }
        Assert.True(failures.Count == 0, Report(failures, cases));
    }

    // The converter finds the paragraph's direction itself; a leading mark, which it does not draw, sets it.
    private static readonly (int Bit, string Mark, string Name)[] Directions =
    [
        (1, "", "auto"),
        (2, BidiChars.LRM.ToString(), "left to right"),
        (4, BidiChars.RLM.ToString(), "right to left"),
    ];

    private static int[] Numbers(string field, int radix = 10) =>
        [.. field.Split(Blanks, StringSplitOptions.RemoveEmptyEntries).Select(n => Convert.ToInt32(n, radix))];

    private static string Without(string text, string chars)
    {
        var sb = new StringBuilder(text.Length);
        foreach (var c in text)
        {
            if (!chars.Contains(c))
                sb.Append(c);
        }
        return sb.ToString();
    }

    private static string Codes(string text) => string.Join(" ", text.Select(c => ((int)c).ToString("X4", CultureInfo.InvariantCulture)));

    private static string Report(List<string> failures, int cases) =>
        $"{failures.Count} of {cases} cases differ:\n" + string.Join("\n", failures.Take(25));
}
