/*
 * Builds a car's audio from exported clips: the engine gets a looping voice and pitch limits from
 * its EngineDesign, while the car's holder gets a squeal loop and an explosion source, both handed
 * to one CarAudio. No source starts on awake.
 */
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

    private static readonly string[] Explosions = ["Explosion1", "Explosion2", "Explosion3"];

    /// <summary>The engine's own loop, swept through the engine's own pitch range by the revs.</summary>
    public static void AddEngineSound(SceneObject engine, EngineDesign design)
    {
        engine.AddComponent(new AudioSource { Clip = ClipExport.Clip(design.Voice), Loop = true, Volume = EngineVolume, PlayOnAwake = false });
        // Only the pitch limits are passed here, not the source; the hatchback's design, for
        // example, gives 0.6 to 2.
        engine.AddComponent(new EngineAudio { minPitch = design.MinPitch, maxPitch = design.MaxPitch });
    }

    public static void AddCarAudio(SceneObject holder)
    {
        // The loop starts at volume zero, so it stays inaudible until its volume is raised.
        var squeal = holder.AddComponent(new AudioSource { Clip = ClipExport.Clip("TireSqueal"), Loop = true, Volume = 0f, PlayOnAwake = false });
        var boom = new SceneObject("Explosion Source");
        boom.Transform.SetParent(holder.Transform, keepWorld: false);
        // Works out at 0.5 × 2 = 1, so changing SquealVolume changes the explosions' loudness too.
        var source = boom.AddComponent(new AudioSource { PlayOnAwake = false, Volume = SquealVolume * 2f });
        var clips = new List<AudioClip>();
        foreach (var name in Explosions)
            clips.Add(ClipExport.Clip(name));
        holder.AddComponent(new CarAudio { skidmarksSource = squeal, explosionSource = source, explosionSounds = clips });
    }
}
