namespace Ropeburn.Platform;

/// <summary>
/// A name in the data folder holds something the game will not open: the message names what was found ("ropeburn.lock
/// is a folder"), and why it could not be cleared away when that failed too.
/// </summary>
public sealed class DataFileException(string path, DataEntryKind found, string? reason = null)
    : IOException(reason is null
        ? $"{Path.GetFileName(path)} is {DataFiles.Describe(found)}"
        : $"{Path.GetFileName(path)} is {DataFiles.Describe(found)} and could not be moved out of the way: {reason}")
{
    public string PathFound { get; } = path;

    public DataEntryKind Found { get; } = found;
}
