/*
 * Checks how the next screenshot name is chosen, using real temporary folders filled with empty
 * files, so that names alone decide the result. A path with no folder behind it must give the
 * first name and not fail.
 */
namespace Ropeburn.Desktop.Tests;

public class ScreenshotNamesTests
{
    /// <summary>
    /// A name counts only when the whole of it is "shot-", digits and ".png". In the last row a
    /// looser match would take 20 from myshot-20.png or 5 from shot-5.png.tmp and answer 21 or 6
    /// where 1 is due.
    /// </summary>
    [Theory]
    [InlineData("", "shot-1.png")]
    [InlineData("shot-1.png shot-2.png", "shot-3.png")]
    // A relaunch numbers on from the highest, past gaps, leading zeros and pictures taken by hand.
    [InlineData("shot-3.png shot-12.png shot-007.png", "shot-13.png")]
    [InlineData("shot-.png shot-x.png shot-4.jpg shot--9.png myshot-20.png shot-5.png.tmp notes.txt", "shot-1.png")]
    public void A_new_shot_numbers_on_from_the_highest_in_the_folder(string present, string next)
    {
        var dir = Directory.CreateTempSubdirectory("ropeburn-shots-");
        try
        {
            // Removing empty entries turns the empty row into no files at all; otherwise it would
            // yield one blank name.
            foreach (var name in present.Split(' ', StringSplitOptions.RemoveEmptyEntries))
                File.WriteAllBytes(Path.Combine(dir.FullName, name), []);
            Assert.Equal(Path.Combine(dir.FullName, next), ScreenshotNames.Next(dir.FullName));
        }
        finally
        {
            dir.Delete(recursive: true);
        }
    }

    [Fact]
    public void A_folder_not_made_yet_starts_at_one() =>
        Assert.Equal("shot-1.png", Path.GetFileName(ScreenshotNames.Next(Path.Combine(Path.GetTempPath(), "ropeburn-no-such-folder", "screenshots"))));
}
