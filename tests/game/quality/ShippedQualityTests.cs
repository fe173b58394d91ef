/*
 * Runs the start-up choice with the shipped content and given device facts, and checks the level
 * it ends on. Content, preferences and device facts are set before the controller is found or
 * created, because Init measures them.
 */
using Ropeburn.Content.Sdk;
using Ropeburn.GameFramework;
using Ropeburn.Platform;
using Ropeburn.Platform.Rendering;
using Ropeburn.TestSupport;

namespace Ropeburn.Game.Tests.Quality;

public class ShippedQualityTests
{
    [Theory]
    [InlineData("4096", "true", "-1", "High")] // a graphics card, on mains power
    [InlineData("0", "true", "-1", "Low")] // a software renderer has no memory of its own
    [InlineData("4096", "false", "0.1", "High")] // a nearly empty battery still loses to the card's weight
    [InlineData("0", "false", "0.1", "Low")]
    public void The_start_up_choice_puts_a_graphics_card_on_the_high_level_and_a_software_renderer_on_the_low(string memory, string charging, string battery, string level) =>
        FreshGame.Run(typeof(ShippedQualityTests), nameof(StartUp), memory, charging, battery, level);

    public static void StartUp(string memory, string charging, string battery, string level)
    {
        GameLoop.Start();
        var folder = FreshGame.NewDataFolder();
        App.DataPath = folder;
        // Opens preferences in a new folder, since a device test answers with its stored level for
        // good once it has earned one.
        Prefs.Open(folder);
        QualityContent.Register();
        DeviceInfo.GraphicsMemoryMb = int.Parse(memory, System.Globalization.CultureInfo.InvariantCulture);
        DeviceInfo.BatteryCharging = bool.Parse(charging);
        DeviceInfo.BatteryLevel = float.Parse(battery, System.Globalization.CultureInfo.InvariantCulture);
        // Starts on the opposite level, 0 for an expected High and 1 for an expected Low, so a
        // choice that did nothing would fail.
        QualityLevels.SetLevel(level == "High" ? 0 : 1, false);

        var controller = PerformanceController.FindOrCreate()!;
        // A second call must find the first controller instead of creating another.
        Assert.Same(controller, PerformanceController.FindOrCreate());
        controller.Init(false);
        Assert.Equal(level, QualityLevels.Level.Name);
        Assert.Equal(level == "High", QualityLevels.ShadowsEnabled);
    }
}
