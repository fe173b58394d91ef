namespace Ropeburn.Platform.Rendering;

/// <summary>
/// The named quality levels and the one in use. Content fills the list once; code picks a level by index.
/// The renderer reads <see cref="Level"/>, <see cref="RenderScale"/> and <see cref="ShadowsEnabled"/> each frame.
/// </summary>
public static class QualityLevels
{
    static QualityLevel[] levels = [new QualityLevel("Low"), new QualityLevel("High") { Shadows = true, AntiAliasing = 4 }];
    static int current = levels.Length - 1;
    static float renderScale = 1f;

    /// <summary>Raised after the level changed, with the new index.</summary>
    public static event Action<int>? Changed;

    public static IReadOnlyList<QualityLevel> All => levels;

    public static int Count => levels.Length;

    /// <summary>The names, in order: entry i is level i.</summary>
    public static string[] Names
    {
        get
        {
            var names = new string[levels.Length];
            for (int i = 0; i < levels.Length; i++)
                names[i] = levels[i].Name;
            return names;
        }
    }

    /// <summary>Index of the level in use.</summary>
    public static int Current => current;

    public static QualityLevel Level => levels[current];

    /// <summary>Laid over the level: <see cref="ShadowQuality.Disable"/> turns shadow maps off at any level.</summary>
    public static ShadowQuality Shadows { get; set; } = ShadowQuality.All;

    /// <summary>Whether the sun's shadow map is drawn this frame.</summary>
    public static bool ShadowsEnabled => Shadows != ShadowQuality.Disable && Level.Shadows;

    /// <summary>The 3D picture's share of the window resolution: the level's, unless set since the level was chosen.</summary>
    public static float RenderScale
    {
        get => renderScale;
        set => renderScale = Math.Clamp(value, 0.25f, 1f);
    }

    /// <summary>Replaces the list (content does this once at start) and selects <paramref name="initial"/>.</summary>
    public static void Configure(IReadOnlyList<QualityLevel> list, int initial)
    {
        if (list.Count == 0)
            throw new ArgumentException("the quality ladder needs at least one level", nameof(list));
        var copy = new QualityLevel[list.Count];
        for (int i = 0; i < copy.Length; i++)
            copy[i] = list[i];
        levels = copy;
        current = -1;
        SetLevel(initial, true);
    }

    /// <summary>
    /// Selects a level, clamped into the list. With <paramref name="applyExpensiveChanges"/> the level's render
    /// scale and edge smoothing take effect now; without, a change that would rebuild buffers waits for the next
    /// level change that allows it. Returns whether the index changed.
    /// </summary>
    public static bool SetLevel(int index, bool applyExpensiveChanges = true)
    {
        int clamped = Math.Clamp(index, 0, levels.Length - 1);
        bool changed = clamped != current;
        current = clamped;
        Shadows = ShadowQuality.All;
        if (applyExpensiveChanges)
        {
            renderScale = Math.Clamp(levels[clamped].RenderScale, 0.25f, 1f);
            AntiAliasing = levels[clamped].AntiAliasing;
        }
        if (changed)
            Changed?.Invoke(clamped);
        return changed;
    }

    /// <summary>The edge smoothing in force (it changes only with expensive changes applied, or when the window's buffers are remade).</summary>
    public static int AntiAliasing { get; private set; } = 4;

    /// <summary>
    /// The window's buffers are being remade at a new resolution anyway: the level's edge smoothing, held back
    /// by a cheap level change, takes effect with them.
    /// </summary>
    public static void ApplyDeferredChanges() => AntiAliasing = Level.AntiAliasing;

    /// <summary>Back to the built-in two levels, at the higher one.</summary>
    public static void Reset()
    {
        levels = [new QualityLevel("Low"), new QualityLevel("High") { Shadows = true, AntiAliasing = 4 }];
        current = -1;
        SetLevel(levels.Length - 1, true);
    }
}
