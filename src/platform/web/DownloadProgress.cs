namespace Ropeburn.Platform.Web;

/// <summary>How far a download has come: bytes so far, the total when the server said it (else -1), and the percentage.</summary>
public readonly record struct DownloadProgress(long BytesReceived, long TotalBytes, int Percentage);
