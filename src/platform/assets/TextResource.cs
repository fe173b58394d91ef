namespace Ropeburn.Platform;

/// <summary>A text asset: configuration, a property list, a table of translations.</summary>
public sealed record TextResource(string Path, string Text);
