namespace Ropeburn.Platform.Rendering;

/// <summary>
/// A light in the scene. The look is one warm directional sun, the cool ambient of <see cref="RenderSettings"/>
/// and a soft rim; the direction is the object's forward axis. Point lights add local light (the renderer uses
/// the few nearest the camera). Only the brightest shadowed directional light casts the shadow map, and only
/// when the quality level allows shadows.
/// </summary>
public sealed class Light : Actor
{
    static readonly List<Light> enabledLights = [];

    /// <summary>Every light that is active and enabled.</summary>
    public static IReadOnlyList<Light> AllLights => enabledLights;

    public LightType Type { get; set; } = LightType.Directional;

    public Color Color { get; set; } = new(1f, 0.96f, 0.88f);

    public float Intensity { get; set; } = 1f;

    /// <summary>Whether this light casts the shadow map.</summary>
    public bool Shadows { get; set; }

    /// <summary>How dark full shadow is, 0 (none) to 1 (no light from this source).</summary>
    public float ShadowStrength { get; set; } = 0.7f;

    /// <summary>For a point light, the distance in world units where its light has faded to nothing.</summary>
    public float Range { get; set; } = 10f;

    /// <summary>Bit n set means objects on layer n receive this light.</summary>
    public int CullingMask { get; set; } = -1;

    /// <summary>The strongest enabled directional light, or none: the sun.</summary>
    public static Light? Sun
    {
        get
        {
            Light? best = null;
            for (int i = 0; i < enabledLights.Count; i++)
            {
                var l = enabledLights[i];
                if (l.Type == LightType.Directional && (best == null || l.Intensity > best.Intensity))
                    best = l;
            }
            return best;
        }
    }

    protected internal override void OnEnable()
    {
        if (!enabledLights.Contains(this))
            enabledLights.Add(this);
    }

    protected internal override void OnDisable() => enabledLights.Remove(this);

    protected internal override void OnDestroy() => enabledLights.Remove(this);
}
