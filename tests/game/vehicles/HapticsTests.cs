/*
 * Checks which vibrations the game asks its haptics device for, when the player's switch silences
 * them, and how timed trains and the engine's pulses are spaced. Install puts a recording device
 * into the static Haptics.Device, and the tests compare the list of kinds it was asked to play.
 * Device, switch and player car are static, so the tests that touch them go through FreshGame, and
 * the list is cleared between phases of one test.
 */
using Ropeburn.GameFramework;
using Ropeburn.Gameplay;
using Ropeburn.Platform;
using Ropeburn.Platform.Haptics;
using Ropeburn.TestSupport;
using Ropeburn.Vehicles;

namespace Ropeburn.Game.Tests.Vehicles;

public class HapticsTests
{
    /// <summary>A vibrating device that writes down what it was asked to play.</summary>
    private sealed class Recorder : IHapticsDevice
    {
        public readonly List<HapticKind> Played = [];
        public int Stops;

        public bool IsSupported => true;

        public void Play(HapticKind kind) => Played.Add(kind);

        public void StopContinuous() => Stops++;
    }

    private static Recorder Install()
    {
        var recorder = new Recorder();
        Haptics.Device = recorder;
        return recorder;
    }

    /// <summary>
    /// The limits are 0.45, 0.25 and 0.05, and a value on a limit belongs to the weaker kind: 0.46
    /// is heavy, 0.45 only medium.
    /// </summary>
    [Theory]
    [InlineData(0.46f, HapticKind.Heavy)]
    [InlineData(0.45f, HapticKind.Medium)]
    [InlineData(0.26f, HapticKind.Medium)]
    [InlineData(0.25f, HapticKind.Light)]
    [InlineData(0.06f, HapticKind.Light)]
    public void Intensity_picks_the_impact_strictly_above_each_threshold(float intensity, HapticKind kind) =>
        Assert.Equal(kind, VibrationsController.GetHapticTypeFromIntensity(intensity));

    [Theory]
    [InlineData(0.05f)]
    [InlineData(0f)]
    [InlineData(-1f)]
    public void Intensity_at_or_below_the_lowest_threshold_plays_nothing(float intensity) =>
        Assert.Null(VibrationsController.GetHapticTypeFromIntensity(intensity));

    [Fact]
    public void A_desktop_reports_no_haptics_and_ignores_every_call() => FreshGame.Run(typeof(HapticsTests), nameof(Desktop));

    /// <summary>
    /// No recorder is installed here, so the calls reach the default device, and the test passes if
    /// none of them throws.
    /// </summary>
    public static void Desktop()
    {
        Assert.False(VibrationsController.AreSupported);
        VibrationsController.PlayHeavy();
        VibrationsController.StopContinuous();
    }

    [Fact]
    public void The_stored_switch_starts_on_and_when_off_nothing_vibrates() => FreshGame.Run(typeof(HapticsTests), nameof(Switch));

    public static void Switch()
    {
        var device = Install();
        Assert.True(VibrationsController.VibrationsEnabled);
        VibrationsController.PlayHeavy();
        VibrationsController.PlayHit();
        VibrationsController.PlayButton();
        VibrationsController.PlayWin();
        Assert.Equal([HapticKind.Heavy, HapticKind.Light, HapticKind.Soft, HapticKind.Success], device.Played);
        VibrationsController.VibrationsEnabled = false;
        // The default given is 1, so reading 0 proves that the switch was really stored.
        // Afterwards even the stop request must not reach the device.
        Assert.Equal(0, Prefs.GetInt(VibrationsController.EnabledKey, 1));
        VibrationsController.PlayHeavy();
        VibrationsController.StopContinuous();
        Assert.Equal(4, device.Played.Count);
        Assert.Equal(0, device.Stops);
    }

    [Fact]
    public void A_one_second_train_plays_ten_pulses_and_a_zero_intensity_silences_it_without_ending_it() =>
        FreshGame.Run(typeof(HapticsTests), nameof(Train));

    public static void Train()
    {
        var device = Install();
        var actor = new SceneObject("Holder").AddComponent<EmptyActor>();
        // Intensity 0.3 lies above 0.25, so each pulse is medium. The run of 1.2 seconds outlasts
        // the train, which shows that it ends after ten pulses.
        VibrationsController.PlayContinuous(0.3f, 1f, 1f, actor);
        Frames.RunSeconds(1.2);
        Assert.Equal(10, device.Played.Count);
        Assert.All(device.Played, k => Assert.Equal(HapticKind.Medium, k));
        Assert.False(VibrationsController.IsTrainRunning);

        device.Played.Clear();
        VibrationsController.PlayContinuous(0.9f, 1f, 1f, actor);
        Frames.RunSeconds(0.25);
        VibrationsController.UpdateContinuous(0f, 1f);
        // The count is taken after the intensity drops to 0. By the next check 0.55 of the 1
        // second has passed, so the train must still be running, only unheard.
        var heard = device.Played.Count;
        Frames.RunSeconds(0.3);
        Assert.Equal(heard, device.Played.Count);
        Assert.True(VibrationsController.IsTrainRunning);

        // Turning the switch off mid-train stops what is left of it.
        VibrationsController.UpdateContinuous(0.5f, 1f);
        // The intensity was raised again just before, so only the switch can explain the silence.
        // At 0.85 seconds the train would not yet have ended by itself.
        VibrationsController.VibrationsEnabled = false;
        Frames.RunSeconds(0.3);
        Assert.Equal(heard, device.Played.Count);
    }

    [Fact]
    public void The_engine_pulses_at_most_once_a_frame_and_never_without_a_player_car() => FreshGame.Run(typeof(HapticsTests), nameof(Engine));

    public static void Engine()
    {
        var device = Install();
        var buzz = new SceneObject("Buzz").AddComponent<VibrationsCustom>();
        Frames.Run(10);
        Assert.Empty(device.Played);

        Car.playerCar = new SceneObject("Car").AddComponent(new Car { rpm = 4500f, efficiency = 0f });
        // A long frame at idle: one pulse, not two.
        GameLoop.Step(0.2);
        Assert.Single(device.Played);
        Assert.Equal(0.6f, buzz.EngineIntensity, 3);
        Assert.Equal(0.1f, buzz.EngineSpeed, 4);

        // Past the peak the interval is below zero: one pulse every frame, once.
        device.Played.Clear();
        Car.playerCar.efficiency = 1.1f;
        Frames.Run(6);
        Assert.Equal(6, device.Played.Count);

        // The duel is left: its car goes with its scene, and the menu is quiet.
        SceneObject.Destroy(Car.playerCar.SceneObject);
        // A frame runs before the list is cleared, so a last pulse would not count against the
        // quiet menu. The static playerCar must then read as null without anyone having reset it.
        Frames.Run();
        device.Played.Clear();
        Frames.RunSeconds(2);
        Assert.Empty(device.Played);
        Assert.Null(Car.playerCar);
    }
}
