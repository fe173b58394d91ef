using System.Text;

namespace Arbolith.CrossPromo;

/// <summary>
/// The start of a server's answer, for the log: at most <see cref="MaxChars"/> characters are read, so that a
/// server cannot fill the log, or the memory, with what it sends back.
/// </summary>
public static class BodyExcerpt
{
    public const int MaxChars = 1024;

    public static async Task<string> ReadAsync(HttpContent content, CancellationToken cancel = default)
    {
        using var stream = await content.ReadAsStreamAsync(cancel);
        using var reader = new StreamReader(stream, Encoding.UTF8);
        var buffer = new char[MaxChars + 1];
        var count = 0;
        int got;
        while (count < buffer.Length && (got = await reader.ReadAsync(buffer.AsMemory(count), cancel)) > 0)
            count += got;
        return count > MaxChars ? new string(buffer, 0, MaxChars) + " [cut at " + MaxChars + " characters]" : new string(buffer, 0, count);
    }
}
