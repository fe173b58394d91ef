namespace Ropeburn.Platform.Web;

/// <summary>How a download ended: with an error, cancelled, or (neither) whole.</summary>
public readonly record struct DownloadCompleted(Exception? Error, bool Cancelled);
