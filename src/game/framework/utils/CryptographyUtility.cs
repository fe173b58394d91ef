using System.Text;

namespace Arbolith.Utils;

/// <summary>MD5 digests written as 32 lower-case hexadecimal digits, for recognising texts, not for security.</summary>
public static class CryptographyUtility
{
    public static string MD5(string text) => MD5(Encoding.UTF8.GetBytes(text));

    public static string MD5(byte[] bytes) => Convert.ToHexStringLower(System.Security.Cryptography.MD5.HashData(bytes));
}
