using System.Globalization;
using Ropeburn.Platform;

namespace Ropeburn.Desktop;

/// <summary>
/// Names the developer key's screenshots <c>shot-N.png</c>, numbering on from the highest already in the folder, so
/// that a new run never writes over the pictures of one before.
/// </summary>
internal static class ScreenshotNames
{
    const string Prefix = "shot-";
    const string Extension = ".png";

    /// <summary>The next free name in <paramref name="folder"/>; <c>shot-1.png</c> when it holds none or does not exist.</summary>
    public static string Next(string folder)
    {
        long highest = 0;
        // A link in the folder's place is set aside when the picture is written; its target is never listed.
        if (DataFiles.IsFolder(folder))
        {
            foreach (var path in Directory.EnumerateFileSystemEntries(folder, Prefix + "*" + Extension))
            {
                var name = Path.GetFileName(path);
                var digits = name.AsSpan(Prefix.Length, name.Length - Prefix.Length - Extension.Length);
                if (long.TryParse(digits, NumberStyles.None, CultureInfo.InvariantCulture, out var number))
                    highest = Math.Max(highest, number);
            }
        }
        return Path.Combine(folder, string.Create(CultureInfo.InvariantCulture, $"{Prefix}{highest + 1}{Extension}"));
    }
}
