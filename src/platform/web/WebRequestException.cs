using System.Net;

namespace Ropeburn.Platform.Web;

/// <summary>A web transfer that the server refused: it carries the HTTP status of the answer.</summary>
public sealed class WebRequestException(HttpStatusCode status, string message) : Exception(message)
{
    public HttpStatusCode Status { get; } = status;
}
