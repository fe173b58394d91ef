namespace Arbolith.CrossPromo;

/// <summary>
/// Which addresses from a server or a redirect may be opened: only absolute web and store addresses. On a
/// desktop any other scheme could start a program.
/// </summary>
internal static class SafeAddress
{
    public static bool CanOpen(string? address) => Ropeburn.Platform.App.CanOpenUrl(address);
}
