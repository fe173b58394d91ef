using System.Globalization;
using Ropeburn.Content.Levels;
using Ropeburn.Content.Vehicles;
using Ropeburn.GameFramework;
using Ropeburn.Gameplay;
using Ropeburn.Platform;
using Ropeburn.Platform.Physics;
using Ropeburn.Platform.Ui;
using Ropeburn.Screens;
using Ropeburn.TestSupport;
using Ropeburn.Vehicles;
using Xunit.Abstractions;

namespace Ropeburn.Content.Tests.Vehicles;

/// <summary>
/// Real duels on the farm fair's strip between vehicles of the fleet: whatever the pairing, the duel ends by
/// itself, and until it is decided neither car flips, sinks into the ground or wanders off the strip.
/// </summary>
public class FleetDuelTests(ITestOutputHelper output)
{
    private const double FrameSeconds = 1.0 / 60.0;
    private const float MinUp = 0.8f;
    private const float MaxSideways = 1.2f;

    /// <summary>Every vehicle once as the player's car and once as the rival's, against a different vehicle each time.</summary>
    public static TheoryData<int, int, bool> Pairs()
    {
        var data = new TheoryData<int, int, bool>();
        var n = VehicleCatalog.All.Count;
        for (var i = 0; i < n; i++)
        {
            data.Add(i, (i + 3) % n, false);
            // Holding the pedal down spins the wheels hardest: the roughest test of a car's poise.
            data.Add((i + 5) % n, i, true);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Pairs))]
    public void A_duel_is_decided_with_both_cars_upright_on_the_strip(int player, int rival, bool hold)
    {
        var report = FreshGame.Run(typeof(FleetDuelTests), nameof(Duel), player.ToString(CultureInfo.InvariantCulture), rival.ToString(CultureInfo.InvariantCulture), hold ? "hold" : "green");
        output.WriteLine(report);
    }

    public static string Duel(string playerText, string rivalText, string driver)
    {
        var player = int.Parse(playerText, CultureInfo.InvariantCulture);
        var rival = int.Parse(rivalText, CultureInfo.InvariantCulture);
        var data = FreshGame.NewDataFolder();
        App.DataPath = data;
        App.HasWindow = false;
        Prefs.Open(data);
        Screen.SetSize(1280, 720);
        GameLoop.Start(7);
        GameContent.Register();
        // The first rival of the fair comes in the vehicle under test, with an engine as strong for its wheels.
        var first = Campaign.Rivals[0];
        Campaign.Rivals[0] = first with { Vehicle = VehicleCatalog.All[rival], Peak = first.Peak * VehicleCatalog.All[rival].Design.Tire.Radius / VehicleCatalog.ReferenceWheelRadius };
        // The save of a player who owns the vehicle and has picked it in the garage.
        VehicleCatalog.PlayerVehicles.elements[player].Unlock();
        Prefs.SetInt(VehicleCatalog.PlayerVehiclesId + "_SelectedIndex", player);
        GameContent.Boot();

        var ready = StepUntil(() =>
        {
            if (SceneObject.Find("Accept Button") is { ActiveInHierarchy: true } accept)
                accept.GetComponentInChildren<Button>()?.OnClick.Invoke();
            return Car.playerCar is not null && GameController.Instance.CurrentGameState == GameState.TAP_TO_PLAY;
        }, 40);
        Assert.True(ready, "the level never reached tap-to-play");
        var cars = new List<Car>();
        SceneObject.FindAll(cars);
        Assert.Equal(2, cars.Count);
        Assert.Equal(VehicleCatalog.All[rival].Vehicle.name, CustomVehicleLoader.OpponentVehicle?.name);

        var outcome = FinishCollider.Status.NotResolved;
        GameOverView.Shown += won => outcome = won ? FinishCollider.Status.PlayerWon : FinishCollider.Status.PlayerLost;
        GameController.Instance.SetGameState(GameState.COUNTDOWN);
        var start = -1.0;
        var pressed = false;
        var worstUp = 1f;
        var lowest = float.MaxValue;
        var widest = 0f;
        var decided = StepUntil(() =>
        {
            if (outcome != FinishCollider.Status.NotResolved || FinishCollider.currentStatus != FinishCollider.Status.NotResolved)
                return true;
            if (GameController.Instance.CurrentGameState != GameState.GAMEPLAY)
                return false;
            if (start < 0)
                start = Time.Now;
            foreach (var car in cars)
            {
                var body = car.GetComponentInParent<Rigidbody>()!;
                worstUp = MathF.Min(worstUp, body.Transform.Up.Y);
                lowest = MathF.Min(lowest, body.Transform.Position.Y);
                widest = MathF.Max(widest, MathF.Abs(body.Transform.Position.Z));
            }
            var down = driver == "hold" || Pedal(Car.playerCar!, pressed);
            if (down != pressed)
            {
                if (down)
                    Input.Feed.KeyDown(Key.Space);
                else
                    Input.Feed.KeyUp(Key.Space);
                pressed = down;
            }
            return false;
        }, 60);
        var seconds = start < 0 ? 0 : Time.Now - start;
        var report = $"{VehicleCatalog.All[player].Vehicle.name} vs {VehicleCatalog.All[rival].Vehicle.name} ({driver}): {(outcome != FinishCollider.Status.NotResolved ? outcome : FinishCollider.currentStatus)} after {seconds:F1} s, lowest up {worstUp:F3}, lowest root {lowest:F2} m, widest {widest:F2} m";
        Assert.True(decided, "undecided: " + report);
        Assert.True(worstUp > MinUp, "a car tipped: " + report);
        Assert.True(lowest > -0.05f, "a car sank: " + report);
        Assert.True(widest < MaxSideways, "a car left the strip: " + report);
        Assert.InRange(seconds, 3, 40);
        GameLoop.Shutdown();
        return report;
    }

    /// <summary>A driver who keeps the needle in the middle of the green, as the gauge shows it.</summary>
    private static bool Pedal(Car car, bool pressed)
    {
        var engine = car.Engine;
        var threshold = engine.PeakTorque * DuelTuning.GreenFrom;
        var low = float.NaN;
        var high = 0f;
        for (var s = 0f; s <= engine.MaxRpm; s += 50f)
        {
            if (engine.RpmToTorque.Evaluate(s) > threshold)
            {
                if (float.IsNaN(low))
                    low = s;
                high = s;
            }
        }
        var margin = (high - low) * 0.3f;
        if (car.rpm < low + margin)
            return true;
        if (car.rpm > high - margin)
            return false;
        return pressed;
    }

    private static bool StepUntil(Func<bool> done, double seconds)
    {
        for (var t = 0.0; t < seconds; t += FrameSeconds)
        {
            if (done())
                return true;
            GameLoop.Step(FrameSeconds);
        }
        return done();
    }
}
