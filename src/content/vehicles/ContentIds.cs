using System.Security.Cryptography;
using System.Text;

namespace Ropeburn.Content.Vehicles;

/// <summary>Identifiers of owned items, fixed by name so that every build stores an item under the same keys.</summary>
public static class ContentIds
{
    public static string For(string name)
    {
        var hash = MD5.HashData(Encoding.UTF8.GetBytes("ropeburn/" + name));
        return new Guid(hash).ToString("D");
    }
}
