using System.Numerics;
using Ropeburn.Platform.Rendering;

namespace Ropeburn.Platform.Particles;

/// <summary>
/// A CPU particle effect: emits particles from a shape at a rate, per distance and in bursts, and moves them
/// under gravity and drag, sizing and tinting them over their lives. Simulated in the animate phase on scaled
/// time (or unscaled), with the game's seeded random source, so a run repeats exactly. After each step the
/// particles are written, in world space, into the <see cref="BillboardRenderer"/> on the same object (its
/// material gives the texture and blending), which the renderer draws as camera-facing quads. Plays on enable
/// when <see cref="PlayOnAwake"/>; no prewarm.
/// </summary>
public sealed class ParticleSystem : Actor
{
    /// <summary>World gravity in m/s², scaled per system by <see cref="GravityModifier"/>.</summary>
    public static readonly Vector3 Gravity = new(0f, -9.81f, 0f);

    /// <summary>The most particles a system makes room for when it is switched on.</summary>
    const int UpFrontParticles = 1024;

    static readonly List<ParticleSystem> active = new();

    Particle[] particles = [];
    int count;
    bool playing;
    bool emitting;
    float cycleTime;
    Vector3 lastPosition;
    bool hasLastPosition;

    static ParticleSystem() => GameLoop.Hooks.Add(LoopPhase.Animate, "particles", StepAll);

    /// <summary>The enabled systems, in the order they were enabled: what the renderer draws.</summary>
    public static IReadOnlyList<ParticleSystem> Active => active;

    /// <summary>Seconds of one play cycle.</summary>
    public float Duration { get; set; } = 5f;

    public bool Loop { get; set; } = true;

    public bool PlayOnAwake { get; set; } = true;

    public int MaxParticles { get; set; } = 1000;

    public SimulationSpace SimulationSpace { get; set; } = SimulationSpace.Local;

    public bool UseUnscaledTime { get; set; }

    /// <summary>Seconds.</summary>
    public MinMax StartLifetime { get; set; } = 5f;

    /// <summary>Units per second along the shape's direction.</summary>
    public MinMax StartSpeed { get; set; } = 5f;

    public MinMax StartSize { get; set; } = 1f;

    /// <summary>Degrees.</summary>
    public MinMax StartRotation { get; set; } = 0f;

    /// <summary>Degrees per second.</summary>
    public MinMax RotationSpeed { get; set; } = 0f;

    public MinMaxColor StartColor { get; set; } = Color.White;

    public float GravityModifier { get; set; }

    /// <summary>Share of its speed a particle loses per second, as a rate: 0 keeps it, 2 slows it to 1/e in half a second.</summary>
    public float Drag { get; set; }

    /// <summary>Multiplies the start size by age 0..1; none keeps it.</summary>
    public Curve? SizeOverLifetime { get; set; }

    /// <summary>Multiplies the start colour by age 0..1; none keeps it.</summary>
    public Gradient? ColorOverLifetime { get; set; }

    public ParticleEmission Emission { get; } = new();

    public ParticleShape Shape { get; } = new();

    /// <summary>Where the particles are drawn; the billboard renderer on this object unless set.</summary>
    public BillboardRenderer? Output { get; set; }

    /// <summary>True from <see cref="Play"/> until <see cref="Stop"/>, or until a cycle that does not loop has ended and its last particle died.</summary>
    public bool IsPlaying => playing;

    /// <summary>Playing and inside its cycle, so still making particles.</summary>
    public bool IsEmitting => playing && emitting;

    public int ParticleCount => count;

    /// <summary>Seconds into the current cycle.</summary>
    public float Time => cycleTime;

    /// <summary>The live particles, in simulation space; valid until the next simulation step or emission.</summary>
    public ReadOnlySpan<Particle> Particles => particles.AsSpan(0, count);

    /// <summary>Where a particle of this system is in the world.</summary>
    public Vector3 WorldPosition(in Particle particle) =>
        SimulationSpace == SimulationSpace.World ? particle.Position : Vector3.Transform(particle.Position, Transform.LocalToWorld);

    public void Play()
    {
        if (playing && emitting) return;
        playing = true;
        emitting = true;
        cycleTime = 0f;
        Emission.Reset();
        hasLastPosition = false;
    }

    /// <summary>Stops making particles; the live ones play out unless <paramref name="clear"/>.</summary>
    public void Stop(bool clear = false)
    {
        playing = false;
        emitting = false;
        cycleTime = 0f;
        if (clear) Clear();
    }

    public void Clear()
    {
        count = 0;
        Publish();
    }

    /// <summary>Emits <paramref name="n"/> particles now, whether playing or not; they live and move like any other.</summary>
    public void Emit(int n)
    {
        for (int i = 0; i < n; i++)
        {
            if (!Spawn()) break;
        }
    }

    /// <summary>Copies the live particles into <paramref name="buffer"/>; returns how many.</summary>
    public int GetParticles(Particle[] buffer)
    {
        ArgumentNullException.ThrowIfNull(buffer);
        int n = Math.Min(buffer.Length, count);
        particles.AsSpan(0, n).CopyTo(buffer);
        return n;
    }

    /// <summary>Replaces the live particles with the first <paramref name="n"/> of <paramref name="buffer"/>, for effects that steer them.</summary>
    public void SetParticles(Particle[] buffer, int n)
    {
        ArgumentNullException.ThrowIfNull(buffer);
        n = Math.Clamp(n, 0, Math.Min(buffer.Length, Math.Max(0, MaxParticles)));
        Reserve(n);
        buffer.AsSpan(0, n).CopyTo(particles);
        count = n;
    }

    /// <summary>Moves the effect on by <paramref name="dt"/> seconds: emission first, then every particle.</summary>
    public void Simulate(float dt)
    {
        if (dt < 0f || float.IsNaN(dt)) return;
        if (playing && emitting) EmitFor(dt);
        Age(dt);
        if (playing && !emitting && count == 0) playing = false;
        Publish();
    }

    /// <summary>Hands the live particles to the renderer, in world space.</summary>
    void Publish()
    {
        BillboardRenderer? output = Output;
        if (output == null || output.IsDestroyed) return;
        output.EnsureCapacity(count);
        Billboard[] items = output.Items;
        bool local = SimulationSpace == SimulationSpace.Local;
        Matrix4x4 toWorld = local ? Transform.LocalToWorld : Matrix4x4.Identity;
        for (int i = 0; i < count; i++)
        {
            ref readonly Particle p = ref particles[i];
            ref Billboard b = ref items[i];
            b.Position = local ? Vector3.Transform(p.Position, toWorld) : p.Position;
            b.Velocity = local ? Vector3.TransformNormal(p.Velocity, toWorld) : p.Velocity;
            b.Size = new Vector2(p.Size, p.Size);
            b.Rotation = p.Rotation;
            b.Color = p.Color;
            b.Uv = new Vector4(0f, 0f, 1f, 1f);
        }
        output.Count = count;
    }

    void EmitFor(float dt)
    {
        Vector3 position = Transform.Position;
        float moved = hasLastPosition ? Vector3.Distance(position, lastPosition) : 0f;
        lastPosition = position;
        hasLastPosition = true;
        float duration = MathF.Max(Duration, 0.0001f);
        float from = cycleTime;
        float to = from + dt;
        if (to >= duration)
        {
            Emit(Emission.Count(from, duration, moved));
            if (Loop)
            {
                // A long frame may cross several cycles; bursts of the skipped ones are dropped, not piled up.
                to = (to - duration) % duration;
                Emission.Reset();
                Emit(Emission.Count(0f, to, 0f));
            }
            else
            {
                emitting = false;
                to = duration;
            }
        }
        else
        {
            Emit(Emission.Count(from, to, moved));
        }
        cycleTime = to;
    }

    void Age(float dt)
    {
        Vector3 pull = Gravity * GravityModifier * dt;
        float keep = Drag > 0f ? MathF.Exp(-Drag * dt) : 1f;
        Curve? size = SizeOverLifetime;
        Gradient? tint = ColorOverLifetime;
        int i = 0;
        while (i < count)
        {
            ref Particle p = ref particles[i];
            p.RemainingLifetime -= dt;
            if (p.RemainingLifetime <= 0f)
            {
                particles[i] = particles[--count];
                continue;
            }
            p.Velocity = (p.Velocity + pull) * keep;
            p.Position += p.Velocity * dt;
            p.Rotation += p.AngularVelocity * dt;
            float age = p.Age;
            p.Size = size != null ? p.StartSize * size.Evaluate(age) : p.StartSize;
            p.Color = tint != null ? p.StartColor * tint.Evaluate(age) : p.StartColor;
            i++;
        }
    }

    bool Spawn()
    {
        if (count >= MaxParticles) return false;
        Reserve(count + 1);
        Shape.Sample(out Vector3 position, out Vector3 direction);
        float speed = StartSpeed.Pick();
        Vector3 velocity = direction * speed;
        if (SimulationSpace == SimulationSpace.World)
        {
            position = Transform.TransformPoint(position);
            velocity = Transform.TransformDirection(velocity);
        }
        float life = MathF.Max(0.0001f, StartLifetime.Pick());
        float startSize = StartSize.Pick();
        Color color = StartColor.Pick();
        particles[count++] = new Particle
        {
            Position = position,
            Velocity = velocity,
            Rotation = StartRotation.Pick(),
            AngularVelocity = RotationSpeed.Pick(),
            StartSize = startSize,
            Size = SizeOverLifetime != null ? startSize * SizeOverLifetime.Evaluate(0f) : startSize,
            StartColor = color,
            Color = ColorOverLifetime != null ? color * ColorOverLifetime.Evaluate(0f) : color,
            StartLifetime = life,
            RemainingLifetime = life,
        };
        return true;
    }

    // Grows the store by doubling, so a warm effect allocates nothing.
    void Reserve(int needed)
    {
        if (particles.Length >= needed) return;
        int size = Math.Max(16, particles.Length * 2);
        while (size < needed) size *= 2;
        size = Math.Min(size, Math.Max(needed, MaxParticles));
        Array.Resize(ref particles, size);
    }

    protected internal override void OnEnable()
    {
        Output ??= GetComponent<BillboardRenderer>();
        // Room for the most it may hold, taken now rather than by doubling while it plays; a very large
        // limit still grows as it fills.
        int room = Math.Min(Math.Max(0, MaxParticles), UpFrontParticles);
        Reserve(room);
        Output?.EnsureCapacity(room);
        if (!active.Contains(this)) active.Add(this);
        if (PlayOnAwake) Play();
    }

    protected internal override void OnDisable()
    {
        active.Remove(this);
        if (Output != null) Output.Count = 0; // nothing of a switched-off effect stays on screen
    }

    protected internal override void OnDestroy() => active.Remove(this);

    static void StepAll()
    {
        float scaled = Ropeburn.Platform.Time.FrameDelta;
        float unscaled = Ropeburn.Platform.Time.UnscaledDelta;
        for (int i = 0; i < active.Count; i++)
        {
            ParticleSystem system = active[i];
            system.Simulate(system.UseUnscaledTime ? unscaled : scaled);
        }
    }
}
