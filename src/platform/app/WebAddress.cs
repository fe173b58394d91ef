using System.Text;
using System.Text.RegularExpressions;

namespace Ropeburn.Platform;

/// <summary>
/// Works on an address as text. A parsed <see cref="Uri"/> gives its text back unescaped and normalised ("%20"
/// turns into a blank, "%7E" into "~", "a/../b" into "b"), which is no longer the address a server handed out:
/// read parts through <see cref="Uri"/> if need be, but open only the text.
/// </summary>
public static partial class WebAddress
{
    /// <summary>The query part with its "?" ("?id=x"), as written; empty when there is none.</summary>
    public static string QueryPart(string address) => Split(address).Query is { } query ? "?" + query : string.Empty;

    /// <summary>
    /// Resolves a reference against a base address by the rules of relative references: an absolute reference
    /// stands as it is; a relative one takes the base's scheme, host and, as far as it leaves them out, path and
    /// query. Escapes in either stay as they were written.
    /// </summary>
    public static string Resolve(string baseAddress, string reference)
    {
        var r = Split(reference);
        if (r.Scheme is not null)
            return reference;
        var b = Split(baseAddress);
        string? authority;
        string path;
        var query = r.Query;
        if (r.Authority is not null)
        {
            authority = r.Authority;
            path = RemoveDotSegments(r.Path);
        }
        else
        {
            authority = b.Authority;
            if (r.Path.Length == 0)
            {
                path = b.Path;
                query ??= b.Query;
            }
            else if (r.Path[0] == '/')
            {
                path = RemoveDotSegments(r.Path);
            }
            else
            {
                path = RemoveDotSegments(Merge(b, r.Path));
            }
        }
        var text = new StringBuilder();
        if (b.Scheme is not null)
            text.Append(b.Scheme).Append(':');
        if (authority is not null)
            text.Append("//").Append(authority);
        text.Append(path);
        if (query is not null)
            text.Append('?').Append(query);
        if (r.Fragment is not null)
            text.Append('#').Append(r.Fragment);
        return text.ToString();
    }

    private readonly record struct Parts(string? Scheme, string? Authority, string Path, string? Query, string? Fragment);

    // The generic split of an address into its five parts; it never fails, and unescapes nothing.
    [GeneratedRegex(@"^(?:([A-Za-z][A-Za-z0-9+.\-]*):)?(?://([^/?#]*))?([^?#]*)(?:\?([^#]*))?(?:#(.*))?$", RegexOptions.Singleline | RegexOptions.CultureInvariant)]
    private static partial Regex PartsPattern();

    private static Parts Split(string address)
    {
        var m = PartsPattern().Match(address);
        static string? Part(Group g) => g.Success ? g.Value : null;
        return new Parts(Part(m.Groups[1]), Part(m.Groups[2]), m.Groups[3].Value, Part(m.Groups[4]), Part(m.Groups[5]));
    }

    private static string Merge(Parts b, string path)
    {
        if (b.Authority is not null && b.Path.Length == 0)
            return "/" + path;
        var slash = b.Path.LastIndexOf('/');
        return slash < 0 ? path : b.Path[..(slash + 1)] + path;
    }

    private static string RemoveDotSegments(string path)
    {
        var input = path;
        var output = new StringBuilder();
        while (input.Length > 0)
        {
            if (input.StartsWith("../", StringComparison.Ordinal))
                input = input[3..];
            else if (input.StartsWith("./", StringComparison.Ordinal))
                input = input[2..];
            else if (input.StartsWith("/./", StringComparison.Ordinal))
                input = input[2..];
            else if (input == "/.")
                input = "/";
            else if (input.StartsWith("/../", StringComparison.Ordinal) || input == "/..")
            {
                input = input.Length == 3 ? "/" : input[3..];
                var last = output.ToString().LastIndexOf('/');
                output.Length = Math.Max(last, 0);
            }
            else if (input is "." or "..")
                input = string.Empty;
            else
            {
                var next = input.IndexOf('/', 1);
                var segment = next < 0 ? input : input[..next];
                output.Append(segment);
                input = input[segment.Length..];
            }
        }
        return output.ToString();
    }
}
