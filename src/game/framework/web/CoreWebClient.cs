using Ropeburn.Platform.Web;

namespace Arbolith.Web;

/// <summary>The platform's web client with a time-out for the request and for each read, and the last answer's HTTP status.</summary>
public sealed class CoreWebClient : WebClient
{
    public const int DefaultTimeout = 60000;

    public CoreWebClient(int timeout) => Timeout = timeout < 1 ? DefaultTimeout : timeout;

    /// <summary>Milliseconds that connecting, and then each read of the body, may wait.</summary>
    public int Timeout { get; }

    /// <summary>The last answer's HTTP status; 400 when there was none.</summary>
    public int StatusCode => LastStatusCode is { } s ? (int)s : 400;

    protected override TimeSpan RequestTimeout => TimeSpan.FromMilliseconds(Timeout);

    protected override TimeSpan ReadTimeout => TimeSpan.FromMilliseconds(Timeout);
}
