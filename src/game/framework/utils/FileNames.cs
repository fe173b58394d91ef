namespace Arbolith.Utils;

/// <summary>Makes a file name out of outside text so that it names one file inside its folder, on any system.</summary>
public static class FileNames
{
    /// <summary>Keeps letters, digits, '.', '-' and '_'; anything else becomes '_'. A name that could mean a folder becomes "file".</summary>
    public static string Safe(string? name)
    {
        if (string.IsNullOrEmpty(name))
            return "file";
        var chars = name.ToCharArray();
        for (var i = 0; i < chars.Length; i++)
        {
            var c = chars[i];
            if (!(char.IsAsciiLetterOrDigit(c) || c is '.' or '-' or '_'))
                chars[i] = '_';
        }
        var safe = new string(chars).Trim('.');
        return safe.Length == 0 ? "file" : safe;
    }

    /// <summary>Whether a relative path stays below its root on any system: no root, drive, "..", or backslash.</summary>
    public static bool IsContainedRelativePath(string? path)
    {
        if (string.IsNullOrEmpty(path) || path.Contains('\\') || path.Contains(':') || path.Contains('\0'))
            return false;
        foreach (var part in path.Split('/'))
        {
            if (part == "..")
                return false;
        }
        return true;
    }
}
