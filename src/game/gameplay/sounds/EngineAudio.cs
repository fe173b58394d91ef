using Ropeburn.GameFramework;
using Ropeburn.Platform;
using Ropeburn.Platform.Audio;

namespace Ropeburn.Gameplay;

/// <summary>The engine's sound: its pitch follows the engine speed and sinks fast once the tank is dry.</summary>
public class EngineAudio : Actor
{
    /// <summary>The engine speed that maps to the top pitch, whatever the engine's own top speed.</summary>
    public const float FullScaleRpm = 9000f;

    private const float PitchRate = 2f;
    private const float DryPitchRate = 18f;

    public float minPitch = 0.6f;
    public float maxPitch = 2f;
    public Car? Car;
    public AudioSource? engineSound;
    public Engine? Engine;
    public bool CanPlay;

    protected override void OnEnable()
    {
        Engine = GetComponent<Engine>();
        engineSound = GetComponent<AudioSource>();
        Car = Engine?.getCar;
        engineSound?.Play();
    }

    protected override void OnStart() => CanPlay = !MutedNow;

    /// <summary>Whether the game's sound is switched off: the sounds controller's mute, which is the listener's.</summary>
    public static bool MutedNow => SoundsController.InstanceExists ? SoundsController.Instance.Muted : AudioListener.Volume <= 0f;

    protected override void OnUpdate()
    {
        if (engineSound is null || Car is null)
            return;
        if (!CanPlay && engineSound.Enabled)
            engineSound.Volume = 0f;
        float target, rate;
        if (Car.fuel >= 0f)
        {
            target = minPitch + ((maxPitch - minPitch) * Car.rpm / FullScaleRpm);
            rate = PitchRate;
        }
        else
        {
            target = 0f;
            rate = DryPitchRate;
        }
        engineSound.Pitch = MathX.Lerp(engineSound.Pitch, target, Time.Delta * rate);
    }
}
