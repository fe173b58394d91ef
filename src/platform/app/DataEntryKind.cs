namespace Ropeburn.Platform;

/// <summary>What stands at a name in the data folder, seen without following a link.</summary>
public enum DataEntryKind
{
    None,
    File,
    Folder,
    Link,
    Pipe,
    Device,
    Socket,
    Other,
}
