using Ropeburn.Content.Kits.Sounds;
using Ropeburn.GameFramework;
using Ropeburn.Platform;
using Ropeburn.Platform.Audio;

namespace Ropeburn.Content.GameFramework;

/// <summary>
/// The sounds controller's template: one named sound per sound of the library, each with a playback object
/// to copy, the explosions as one random group, and the crowd as the ambient loop.
/// </summary>
public static class SoundsContent
{
    /// <summary>Levels by name; a sound not listed plays at <see cref="DefaultVolume"/>.</summary>
    public static readonly Dictionary<string, float> Volumes = new(StringComparer.Ordinal)
    {
        ["button"] = 0.6f,
        ["ProgressBarTick"] = 0.4f,
        ["Dragged"] = 0.5f,
        ["CoinCollect"] = 0.7f,
        ["CountdownBeep"] = 0.8f,
        ["CrowdLoop"] = 0.35f,
        ["RopeHum"] = 0.5f,
        ["TireSqueal"] = 0.7f,
    };

    public const float DefaultVolume = 0.9f;

    /// <summary>Seconds between two starts of one sound; a coin shower may ring faster than a click.</summary>
    public static readonly Dictionary<string, float> CoolDowns = new(StringComparer.Ordinal)
    {
        ["CoinCollect"] = 0.06f,
        ["ProgressBarTick"] = 0.05f,
        ["Wood"] = 0.08f,
    };

    public const string ExplosionGroup = "Explosion";
    public const string CrowdAmbient = "Crowd";

    public static Template Template() => new(SoundsController.TemplatePath, static root =>
    {
        root.AddComponent(new SoundsController
        {
            randomSounds = [new RandomSounds { name = ExplosionGroup, names = ["Explosion1", "Explosion2", "Explosion3"] }],
        });
        foreach (var name in SoundLibrary.Names)
            AddSound(root, name);
        var crowd = Child(root, CrowdAmbient);
        crowd.AddComponent(new AudioSource { Clip = ClipExport.Clip("CrowdLoop"), Loop = true, Volume = Volume("CrowdLoop"), PlayOnAwake = false });
        crowd.AddComponent<AmbientSource>();
        Player(crowd).disableOnAwake = false;
    });

    private static void AddSound(SceneObject root, string name)
    {
        var clip = SoundLibrary.Get(name);
        var sound = Child(root, name);
        sound.AddComponent(new AudioSource { Clip = ClipExport.Clip(name), Loop = clip.Loop, Volume = Volume(name), PlayOnAwake = false });
        sound.AddComponent(new SoundSource
        {
            coolDown = CoolDowns.TryGetValue(name, out var c) ? c : 0.2f,
            // A loop sounds once at a time; asking again while it plays changes nothing.
            isSingleSound = clip.Loop,
        });
        Player(sound);
    }

    private static SoundSourceItem Player(SceneObject parent)
    {
        var player = Child(parent, "Player");
        player.AddComponent(new AudioSource { PlayOnAwake = false });
        return player.AddComponent<SoundSourceItem>();
    }

    private static float Volume(string name) => Volumes.TryGetValue(name, out var v) ? v : DefaultVolume;

    private static SceneObject Child(SceneObject parent, string name)
    {
        var obj = new SceneObject(name);
        obj.Transform.SetParent(parent.Transform);
        return obj;
    }
}
