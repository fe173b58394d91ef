namespace Ropeburn.Content.Kits.Sounds;

/// <summary>
/// Every sound of the game by name, built on first use and kept. The names the game plays by are listed in
/// <see cref="GameNames"/>; the sounds controller's template makes one source per entry.
/// </summary>
public static class SoundLibrary
{
    /// <summary>Names that screens, crates, coins and upgrades ask the sounds controller for.</summary>
    public static readonly string[] GameNames = ["button", "Wood", "OpenChest", "Dragged", "ProgressBarTick", "Upgrade", "CoinCollect", "RewardedVideoGame"];

    private static readonly (string Name, Func<SoundClip> Build)[] Others =
    [
        ("TireSqueal", TyreSound.Build),
        ("Explosion1", () => ExplosionSound.Build(0)),
        ("Explosion2", () => ExplosionSound.Build(1)),
        ("Explosion3", () => ExplosionSound.Build(2)),
        ("CountdownBeep", UiSounds.CountdownBeep),
        ("CountdownGo", UiSounds.CountdownGo),
        ("Win", Jingles.Win),
        ("Lose", Jingles.Lose),
        ("CoinCollect", UiSounds.Coin),
        ("Wood", WoodSounds.Knock),
        ("OpenChest", WoodSounds.ChestOpen),
        ("button", UiSounds.Click),
        ("ProgressBarTick", UiSounds.Tick),
        ("Dragged", UiSounds.Dragged),
        ("Upgrade", UiSounds.Upgrade),
        ("RewardedVideoGame", UiSounds.VideoChime),
        ("CrowdLoop", AmbientSounds.Crowd),
        ("CrowdCheer", AmbientSounds.Cheer),
        ("RopeHum", AmbientSounds.RopeHum),
    ];

    private static readonly (string Name, Func<SoundClip> Build)[] Table = [.. EngineLoops(), .. Others];

    private static IEnumerable<(string, Func<SoundClip>)> EngineLoops()
    {
        foreach (var voice in EngineVoice.All)
            yield return (voice.Name, () => EngineSound.Build(voice));
    }

    private static readonly Dictionary<string, SoundClip> Built = [];
    private static readonly Lock Gate = new();

    public static IEnumerable<string> Names
    {
        get
        {
            foreach (var (name, _) in Table) yield return name;
        }
    }

    /// <summary>The sound of that exact name; an unknown name is a content mistake and throws, naming it.</summary>
    public static SoundClip Get(string name)
    {
        lock (Gate)
        {
            if (Built.TryGetValue(name, out var clip)) return clip;
            foreach (var (n, build) in Table)
            {
                if (n != name) continue;
                clip = build();
                Built[name] = clip;
                return clip;
            }
        }
        throw new KeyNotFoundException($"No sound named '{name}' in the sound library.");
    }
}
