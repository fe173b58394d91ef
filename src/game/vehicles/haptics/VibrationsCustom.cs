using Ropeburn.Gameplay;
using Ropeburn.Platform;
using Ropeburn.Platform.Haptics;

namespace Ropeburn.Vehicles;

/// <summary>
/// Makes the device hum under the player's engine: a medium pulse at an interval that shortens as the engine works
/// closer to its peak, from every tenth of a second at idle to every frame at the peak. Outside a duel it does nothing.
/// </summary>
public class VibrationsCustom : Actor
{
    // Engine speeds are read against this, whatever the engine's own top speed.
    private const float RpmScale = 9000f;
    private const float IdleInterval = 0.1f;
    private const float PeakInterval = 0.005f;

    public float EngineIntensity;
    public float EngineSpeed;
    public float TimeElapsed;

    protected override void OnUpdate() => Engine();

    public void Engine()
    {
        var car = Car.playerCar;
        if (car is null)
            return;
        EngineIntensity = 0.2f + (0.8f * car.rpm / RpmScale);
        EngineSpeed = IdleInterval + ((PeakInterval - IdleInterval) * car.efficiency);
        TimeElapsed += Time.Delta;
        // However long the frame, at most one pulse.
        if (TimeElapsed >= EngineSpeed)
        {
            VibrationsController.PlayHaptic(HapticKind.Medium);
            TimeElapsed = 0f;
        }
    }

    // Kept for bindings in the scenes.
    public void ExplosionPlayer()
    {
    }

    public void ExplosionEnemy()
    {
    }

    public void Click()
    {
    }

    public void EngineUpgrade()
    {
    }
}
