using Ropeburn.Platform;

namespace Ropeburn.Screens;

/// <summary>Opens an address with the system: the browser, or the program that handles it.</summary>
public class OpenUrl : Actor
{
    public void Open(string url) => App.OpenUrl(url);
}
