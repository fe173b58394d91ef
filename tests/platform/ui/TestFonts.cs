/*
 * Loads the font chain once, on first use, from src/content/fonts below the folder that holds
 * Ropeburn.sln, and also makes it FontChain.Default, so a test that only needs the default can
 * touch Chain and drop the result.
 */
using Ropeburn.Platform.Text;

namespace Ropeburn.Platform.Tests.Ui;

/// <summary>The game's own font chain, read from the content folder of the checkout.</summary>
static class TestFonts
{
    static readonly Lazy<FontChain> chain = new(() =>
    {
        var chain = FontChain.Load(Folder);
        FontChain.Default = chain;
        return chain;
    });

    public static FontChain Chain => chain.Value;

    public static string Folder
    {
        get
        {
            // Climbs from the test binaries; above the drive's root Parent is null, which ends the
            // search.
            var dir = new DirectoryInfo(AppContext.BaseDirectory);
            while (dir != null && !File.Exists(Path.Combine(dir.FullName, "Ropeburn.sln"))) dir = dir.Parent;
            if (dir == null) throw new DirectoryNotFoundException("The checkout's root (with Ropeburn.sln) is not above the test folder.");
            return Path.Combine(dir.FullName, "src", "content", "fonts");
        }
    }
}
