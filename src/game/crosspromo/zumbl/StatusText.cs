using System.Globalization;
using System.Net;

namespace Arbolith.CrossPromo;

/// <summary>An HTTP status as the connector's logs write it: its standard name (NotFound), else its number.</summary>
internal static class StatusText
{
    public static string Of(int code) =>
        Enum.IsDefined(typeof(HttpStatusCode), code) ? ((HttpStatusCode)code).ToString() : code.ToString(CultureInfo.InvariantCulture);
}
