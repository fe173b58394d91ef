using System.Numerics;
using Ropeburn.Platform;
using Ropeburn.Platform.Audio;

namespace Ropeburn.GameFramework;

/// <summary>
/// The game's one sound system: a persistent object whose children are the game's named sounds and ambient
/// loops. Everything else plays, stops, pauses and resumes sounds by name (in any letter case); unknown names
/// are ignored. Keeps the player's sound switch across runs, as the listener's master volume. Main thread only.
/// </summary>
public sealed class SoundsController : PersistentController<SoundsController>
{
    public static readonly string TemplatePath = "SoundsController";

    /// <summary>How deep random groups may name other groups before the chain is taken for a loop.</summary>
    private const int MaxGroupDepth = 16;

    private readonly UserDataBool isAudioOn = new("SoundsControllerIsAudioOn", UserDataManager.Instance, true);
    private Dictionary<string, SoundSource>? _sourcesDict;
    private Dictionary<string, AmbientSource>? _ambientDict;
    private AmbientSoundState currentAmbientSoundState = AmbientSoundState.NONE;
    private AmbientSource? lastAmbient;

    /// <summary>Names that stand for a random one of several sounds. Set by the content.</summary>
    public List<RandomSounds> randomSounds = [];

    public event Action<AmbientSoundState>? OnAmbientStateChanged;

    /// <summary>The controller: the registered one, one found in the scenes, or one made from its template.</summary>
    public static SoundsController Instance
    {
        get
        {
            var controller = FindOrCreate(TemplatePath, out var found);
            if (found)
                controller.Init();
            return controller;
        }
    }

    public AmbientSoundState CurrentAmbientSoundState => currentAmbientSoundState;

    /// <summary>The player's sound switch, stored across runs.</summary>
    public bool IsAudioOn
    {
        get => isAudioOn.Value;
        set
        {
            isAudioOn.Value = value;
            Muted = !value;
        }
    }

    /// <summary>A temporary silence (over an ad or a tutorial); lifting it never turns sound on against the switch.</summary>
    public bool Muted
    {
        get => AudioListener.Volume == 0f;
        set => AudioListener.Volume = value ? 0f : IsAudioOn ? 1f : 0f;
    }

    /// <summary>Keeps the controller across scene loads and applies the stored sound switch.</summary>
    public void Init()
    {
        KeepAcrossLoads();
        IsAudioOn = isAudioOn.Value;
    }

    public void Play(string name, float fadeDuration, float volume, Vector3 pos) => Play(name, fadeDuration, volume, pos, 0);

    public void Stop(string name, float fadeDuration)
    {
        if (Sources.TryGetValue(name.ToLowerInvariant(), out var source))
            source.Stop(fadeDuration);
    }

    public void Pause(string name)
    {
        if (Sources.TryGetValue(name.ToLowerInvariant(), out var source))
            source.Pause();
    }

    public void UnPause(string name)
    {
        if (Sources.TryGetValue(name.ToLowerInvariant(), out var source))
            source.UnPause();
    }

    /// <summary>Switches to another ambient loop; an unknown name is a content fault and throws.</summary>
    public void PlayAmbient(string name, float fadeDuration)
    {
        var next = Ambients[name];
        if (lastAmbient == next)
            return;
        lastAmbient?.Stop(fadeDuration);
        lastAmbient = next;
        next.Play(fadeDuration);
    }

    /// <summary>Sets the ambient state and tells the listeners, also when it is unchanged.</summary>
    public void SetAmbientState(AmbientSoundState soundState)
    {
        currentAmbientSoundState = soundState;
        OnAmbientStateChanged?.Invoke(soundState);
    }

    public void FadeOutAllSources(float fadeDuration)
    {
        foreach (var source in Sources.Values)
            source.Stop(fadeDuration);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        if (!IsRegistered)
            return;
        Transform.SetParent(null);
        SceneObject.DontDestroyOnLoad(SceneObject);
    }

    private void Play(string name, float fadeDuration, float volume, Vector3 pos, int depth)
    {
        var key = name.ToLowerInvariant();
        for (var i = 0; i < randomSounds.Count; i++)
        {
            if (randomSounds[i].Name != key)
                continue;
            if (depth >= MaxGroupDepth)
            {
                EngineLog.Error($"The sound group '{name}' leads back to itself");
                return;
            }
            Play(randomSounds[i].GetRandom(), fadeDuration, volume, pos, depth + 1);
            return;
        }
        if (Sources.TryGetValue(key, out var source))
            source.Play(fadeDuration, volume, pos);
    }

    // Built once, from the sounds active when first needed; two sounds whose names differ only in case are a content fault.
    private Dictionary<string, SoundSource> Sources
    {
        get
        {
            if (_sourcesDict is not null)
                return _sourcesDict;
            var list = new List<SoundSource>();
            SceneObject.GetComponentsInChildren(list);
            var map = new Dictionary<string, SoundSource>(StringComparer.Ordinal);
            foreach (var s in list)
                map.Add(s.Name.ToLowerInvariant(), s);
            return _sourcesDict = map;
        }
    }

    private Dictionary<string, AmbientSource> Ambients
    {
        get
        {
            if (_ambientDict is not null)
                return _ambientDict;
            var list = new List<AmbientSource>();
            SceneObject.GetComponentsInChildren(list);
            var map = new Dictionary<string, AmbientSource>(StringComparer.Ordinal);
            foreach (var a in list)
                map.Add(a.Name, a);
            return _ambientDict = map;
        }
    }
}
