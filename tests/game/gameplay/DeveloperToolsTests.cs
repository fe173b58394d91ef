/*
 * Opens the same duel with the developer flag on and off and checks that the hot keys and the car
 * read-out exist only when it is on.
 */
using Ropeburn.Gameplay;
using Ropeburn.Platform;
using Ropeburn.TestSupport;

namespace Ropeburn.Game.Tests.Gameplay;

public class DeveloperToolsTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Developer_keys_and_read_outs_are_in_the_level_only_in_the_developer_build(bool development) =>
        FreshGame.Run(typeof(DeveloperToolsTests), nameof(Open), development ? "dev" : "release");

    public static void Open(string build)
    {
        // Must be set before the level opens, since the level's objects are created then.
        App.IsDevelopment = build == "dev";
        DuelRun.OpenLevel(0, 1);
        Assert.Equal(App.IsDevelopment, SceneObject.FindFirst<LevelBaseHotKeys>() is not null);
        var readOut = SceneObject.FindFirst<CarDisplay>();
        Assert.Equal(App.IsDevelopment, readOut is not null);
        if (readOut is not null)
        {
            Frames.Run(3);
            Assert.Same(Car.playerCar, readOut.car);
        }
    }
}
