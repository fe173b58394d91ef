/*
 * Checks what a start of the game does to the launch, session and played-day counts, and that the
 * controller's scene object outlives a scene load. Each launch is one FreshGame.Run over a data
 * folder, with the date given as text and set through a FakeClock; running again over the same
 * folder plays the next launch. Some facts write the preference file by hand first, to begin from
 * counts that would be hard to reach by playing.
 */
using System.Globalization;
using Ropeburn.GameFramework;
using Ropeburn.Platform;
using Ropeburn.TestSupport;

namespace Ropeburn.Game.Tests.GameFramework;

public class GameControllerLaunchTests
{
    private static string Counts(string dir, string now)
    {
        // The folder and the clock must both be in place before the controller is first reached,
        // since its counts come from the stored values and the current date.
        Prefs.Open(dir);
        ServerTime.Provider = new FakeClock(DateTime.Parse(now, CultureInfo.InvariantCulture));
        var game = GameController.Instance;
        var installed = game.ServerInstallationTime;
        // Without the flush, the next launch over this folder would not find the counts of this
        // one.
        Prefs.Flush();
        return string.Create(CultureInfo.InvariantCulture,
            $"first={game.IsFirstLaunch} launches={game.LaunchCount} sessions={game.SessionCount} days={game.LoginDaysCount} sync={game.PossibleiCloudSync} installed={installed:yyyy-MM-dd}");
    }

    public static string Launch(string dir, string now) => Counts(dir, now);

    [Fact]
    public void A_fresh_install_and_the_next_start_are_counted()
    {
        var dir = FreshGame.NewDataFolder();
        // Sessions run one ahead of launches: the first start already reports 2, and each later
        // start adds one to both.
        Assert.Equal("first=True launches=1 sessions=2 days=1 sync=False installed=2025-03-01",
            FreshGame.Run(typeof(GameControllerLaunchTests), nameof(Launch), dir, "2025-03-01T10:00:00"));
        Assert.Equal("first=False launches=2 sessions=3 days=1 sync=False installed=2025-03-01",
            FreshGame.Run(typeof(GameControllerLaunchTests), nameof(Launch), dir, "2025-03-01T18:00:00"));
        // Eight days after the last start only one day is added, because the count is of days
        // played and not of days passed. The installation date stays at the first launch.
        Assert.Equal("first=False launches=3 sessions=4 days=2 sync=False installed=2025-03-01",
            FreshGame.Run(typeof(GameControllerLaunchTests), nameof(Launch), dir, "2025-03-09T09:00:00"));
    }

    [Fact]
    public void Synced_counts_restored_without_the_device_count_are_noticed()
    {
        var dir = FreshGame.NewDataFolder();
        // The file holds a launch count of 6 but no launchCountLocalDataName, and that gap is what
        // turns sync to True. The launch makes 6 + 1 = 7, and sessions come out as 8 though none
        // are stored.
        File.WriteAllText(Path.Combine(dir, Prefs.FileName), """{"launchCountDataName": 6, "firstTimeGameControllerInitialised": 1}""");
        var result = FreshGame.Run(typeof(GameControllerLaunchTests), nameof(Launch), dir, "2025-03-01T10:00:00");
        Assert.StartsWith("first=False launches=7 sessions=8 days=1 sync=True", result);
    }

    [Fact]
    public void Counts_at_the_top_of_their_range_stay_there()
    {
        var dir = FreshGame.NewDataFolder();
        // The last login is the day before the launch, so the day count is due to rise along with
        // the others. One more than 2147483647 would wrap to a negative number; each count must
        // stay where it is. Both launch counts are present, so sync is False.
        File.WriteAllText(Path.Combine(dir, Prefs.FileName), """
            {"launchCountDataName": 2147483647, "launchCountLocalDataName": 2147483647, "sessionCountDataName": 2147483647,
             "logInDayCountDataName": 2147483647, "lastTimeLogInDateTimeDataName": "2025,3,1,8,0,0", "firstTimeGameControllerInitialised": 1}
            """);
        var result = FreshGame.Run(typeof(GameControllerLaunchTests), nameof(Launch), dir, "2025-03-02T10:00:00");
        Assert.StartsWith("first=False launches=2147483647 sessions=2147483647 days=2147483647 sync=False", result);
        // The stored value is checked as well, since a wrapped number in the file would spoil the
        // next launch.
        Assert.Contains("\"launchCountDataName\": 2147483647", File.ReadAllText(Path.Combine(dir, Prefs.FileName)));
    }

    /// <summary>
    /// The played-day count starts at 4 in each case. The calendar date decides, not the hours
    /// passed: fourteen hours within one day add nothing, while two minutes across midnight add
    /// one. A new year counts as later even though its month and day are lower. When the clock has
    /// gone back no day is added, yet the stored moment still moves to the present one.
    /// </summary>
    [Theory]
    [InlineData("2025-03-01T08:00:00", "2025-03-01T22:00:00", 4, "2025,3,1,22,0,0")]
    [InlineData("2025-03-01T23:59:00", "2025-03-02T00:01:00", 5, "2025,3,2,0,1,0")]
    [InlineData("2025-03-01T08:00:00", "2025-05-20T08:00:00", 5, "2025,5,20,8,0,0")]
    [InlineData("2024-12-31T20:00:00", "2025-01-01T09:00:00", 5, "2025,1,1,9,0,0")]
    [InlineData("2025-03-05T08:00:00", "2025-03-01T08:00:00", 4, "2025,3,1,8,0,0")]
    public void A_start_on_a_later_day_adds_one_played_day(string last, string now, int days, string stored) =>
        Assert.Equal($"days={days} stored={stored}", FreshGame.Run(typeof(GameControllerLaunchTests), nameof(PlayedDays), last, now));

    public static string PlayedDays(string last, string now)
    {
        var data = UserDataManager.Instance;
        data.Save(GameController.lastTimeLogInDateTimeDataName, DateTime.Parse(last, CultureInfo.InvariantCulture));
        data.Save(GameController.logInDayCountDataName, 4);
        ServerTime.Provider = new FakeClock(DateTime.Parse(now, CultureInfo.InvariantCulture));
        var days = GameController.Instance.LoginDaysCount;
        return $"days={days} stored={Prefs.GetString(GameController.lastTimeLogInDateTimeDataName)}";
    }

    [Fact]
    public void The_controller_object_comes_from_its_template_and_survives_scene_loads() =>
        FreshGame.Run(typeof(GameControllerLaunchTests), nameof(PersistentObject));

    public static void PersistentObject()
    {
        // The template has another name on purpose: the object must be called GameController
        // whatever its template is called.
        Resources.Register(GameController.ObjectTemplateName, new Template("Anything", root => new SceneObject("Sun").Transform.SetParent(root.Transform)));
        Scenes.Register("Level", _ => { });
        // Cleared first, so that the 60 found below can only have been set by ApplicationLoaded.
        App.TargetFrameRate = 0;
        GameController.ApplicationLoaded();
        var obj = GameController.ObjectController!;
        Assert.Equal("GameController", obj.Name);
        Assert.NotNull(obj.Transform.Find("Sun"));
        Assert.Same(GameController.Behaviour, obj.GetComponent<EmptyActor>());
        Assert.Equal(60, App.TargetFrameRate);
        Scenes.Load("Level");
        Frames.Run();
        Assert.False(obj.IsDestroyed);
        Assert.NotNull(SceneObject.Find("ApplicationPauseReceiver"));
    }
}
