using Ropeburn.Content.Kits.Sounds;
using Ropeburn.Gameplay;
using Ropeburn.Platform;
using Ropeburn.Platform.Audio;

namespace Ropeburn.Content.Vehicles;

/// <summary>A duel car's engine loop, tyre squeal and explosions.</summary>
public static class CarSounds
{
    private const float EngineVolume = 0.55f;
    private const float SquealVolume = 0.5f;
    private const float MinPitch = 0.55f;
    private const float MaxPitch = 1.9f;

    private static readonly string[] Explosions = ["Explosion1", "Explosion2", "Explosion3"];

    public static void AddEngineSound(SceneObject engine)
    {
        engine.AddComponent(new AudioSource { Clip = ClipExport.Clip("EngineLoop"), Loop = true, Volume = EngineVolume, PlayOnAwake = false });
        engine.AddComponent(new EngineAudio { minPitch = MinPitch, maxPitch = MaxPitch });
    }

    public static void AddCarAudio(SceneObject holder)
    {
        var squeal = holder.AddComponent(new AudioSource { Clip = ClipExport.Clip("TireSqueal"), Loop = true, Volume = 0f, PlayOnAwake = false });
        var boom = new SceneObject("Explosion Source");
        boom.Transform.SetParent(holder.Transform, keepWorld: false);
        var source = boom.AddComponent(new AudioSource { PlayOnAwake = false, Volume = SquealVolume * 2f });
        var clips = new List<AudioClip>();
        foreach (var name in Explosions)
            clips.Add(ClipExport.Clip(name));
        holder.AddComponent(new CarAudio { skidmarksSource = squeal, explosionSource = source, explosionSounds = clips });
    }
}
