/*
 * Builds the sounds controller that the sound tests load as a resource. Register stores a template
 * whose callback creates the controller, one child per named sound and two ambient loops. Source
 * then looks a named sound up in the scene, so the controller must have been created before it is
 * called.
 */
using Ropeburn.GameFramework;
using Ropeburn.Platform;
using Ropeburn.Platform.Audio;

namespace Ropeburn.Game.Tests.GameFramework;

/// <summary>A sounds controller template made of half-second clips, as the content would build one.</summary>
public static class SoundRig
{
    /// <summary>
    /// 500 samples at 1000 per second make 0.5 seconds, which tests have to wait out for a playback
    /// to end by itself.
    /// </summary>
    public static readonly AudioClip Clip = new("tone", 1000, 1, new float[500]);

    /// <summary>
    /// 2000 samples at the same rate last 2 seconds.
    /// </summary>
    public static readonly AudioClip Long = new("loop", 1000, 1, new float[2000]);

    /// <summary>One named sound of the rig.</summary>
    public sealed record Named(string Name, float CoolDown = 0.2f, bool Single = false, string[]? Next = null, bool Loop = false);

    public static void Register(List<RandomSounds>? groups, params Named[] sounds) =>
        Resources.Register(SoundsController.TemplatePath, new Template("SoundsController", root =>
        {
            root.AddComponent(new SoundsController { randomSounds = groups ?? [] });
            foreach (var s in sounds)
            {
                var obj = Child(root, s.Name);
                // The 0.8 is the base that requested volumes are multiplied with: a request of 0.5
                // plays at 0.4.
                obj.AddComponent(new AudioSource { Clip = Clip, Volume = 0.8f, Loop = s.Loop, PlayOnAwake = false });
                obj.AddComponent(new SoundSource { coolDown = s.CoolDown, isSingleSound = s.Single, nextSounds = s.Next ?? [] });
                // This child is what the source's pool hands out, and copies when it runs short.
                Item(obj);
            }
            foreach (var name in new[] { "Farm", "Crowd" })
            {
                var obj = Child(root, name);
                obj.AddComponent(new AudioSource { Clip = Long, Volume = 0.5f, Loop = true, PlayOnAwake = false });
                obj.AddComponent<AmbientSource>();
                Item(obj);
            }
        }));

    public static SoundSourceItem Item(SceneObject parent)
    {
        var item = Child(parent, "Player");
        item.AddComponent(new AudioSource { PlayOnAwake = false });
        return item.AddComponent<SoundSourceItem>();
    }

    public static SoundSource Source(string name) => SceneObject.Find(name)!.GetComponent<SoundSource>()!;

    private static SceneObject Child(SceneObject parent, string name)
    {
        var obj = new SceneObject(name);
        obj.Transform.SetParent(parent.Transform);
        return obj;
    }
}
