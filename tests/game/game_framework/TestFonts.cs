using Ropeburn.Platform.Text;

namespace Ropeburn.Game.Tests.GameFramework;

/// <summary>The game's own fonts, read from the content folder of the checkout, for tests that lay out labels.</summary>
public static class TestFonts
{
    public static void Use()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir is not null && !File.Exists(Path.Combine(dir.FullName, "Ropeburn.sln")))
            dir = dir.Parent;
        if (dir is null)
            throw new DirectoryNotFoundException("The checkout's root (with Ropeburn.sln) is not above the test folder");
        FontChain.Default = FontChain.Load(Path.Combine(dir.FullName, "src", "content", "fonts"));
    }
}
