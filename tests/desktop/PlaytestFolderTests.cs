/*
 * Checks that the playtest claims its data folder through the same lock as the game, so the two
 * cannot use one folder together.
 */
using Ropeburn.Desktop.Launch;
using Ropeburn.Playtest.Core;

namespace Ropeburn.Desktop.Tests;

public class PlaytestFolderTests
{
    [Fact]
    public void The_playtest_refuses_a_data_folder_that_a_running_game_holds()
    {
        var dir = Directory.CreateTempSubdirectory("ropeburn-held-");
        try
        {
            using (DataFolder.Claim(dir.FullName))
            {
                // Dispose is reached only if the constructor wrongly succeeds, and then releases
                // what it took.
                var e = Assert.Throws<LaunchException>(() => new PlaytestContext(1, dir.FullName).Dispose());
                Assert.Contains("in use by another running copy of the game", e.Message, StringComparison.Ordinal);
            }
        }
        finally
        {
            dir.Delete(recursive: true);
        }
    }
}
