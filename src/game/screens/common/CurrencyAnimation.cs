using System.Numerics;
using Ropeburn.GameFramework;
using Ropeburn.Platform;
using Ropeburn.Platform.Particles;

namespace Ropeburn.Screens;

/// <summary>
/// The coin fly-in: bursts one coin particle per unit won (fewer for large amounts) and pulls every particle
/// toward the target along a curve of its age, so the coins gather in the top bar's label. World units here
/// are window pixels, as on a canvas.
/// </summary>
public class CurrencyAnimation : Actor
{
    public new Action? OnUpdate;
    public Action? OnCompleted;

    public int ParticlesCountDecreesGap = 80;
    public float ParticlesCountMultipler = 1f;

    /// <summary>The share of the remaining way a particle is pulled in a frame, by its age (0 at birth, 1 at death).</summary>
    public Curve particlesPosCurve = new(new CurveKey(0f, 0f), new CurveKey(1f, 1f));

    public string AnimationStartedSound = string.Empty;

    private ParticleSystem? system;
    private Particle[] buffer = new Particle[64];
    private Vector3 toPos;
    private bool isPlaying;

    public bool IsPlaying => isPlaying;

    public Vector3 TargetPosition => toPos;

    private ParticleSystem System => system ??= GetComponent<ParticleSystem>()
        ?? throw new InvalidOperationException($"The coin fly-in on '{Name}' has no particle system beside it");

    /// <summary>Flies <paramref name="amount"/> coins from <paramref name="fromPos"/> to <paramref name="targetPos"/>, both world positions.</summary>
    public void PlayAnimation(int amount, Vector3 fromPos, Vector3 targetPos)
    {
        toPos = targetPos;
        Transform.Position = fromPos;
        var local = Transform.LocalPosition;
        Transform.LocalPosition = new Vector3(local.X, local.Y, 0f);
        isPlaying = true;
        var count = amount > ParticlesCountDecreesGap ? (int)MathF.Floor(amount * ParticlesCountMultipler) : amount;
        if (AnimationStartedSound.Length > 0)
            SoundsController.Instance.Play(AnimationStartedSound, 0f, 1f, Vector3.Zero);
        if (count > 0)
            System.Emit(count);
    }

    protected override void OnLateUpdate()
    {
        if (!isPlaying)
            return;
        var ps = System;
        if (buffer.Length < ps.ParticleCount)
            buffer = new Particle[ps.ParticleCount * 2];
        var n = ps.GetParticles(buffer);
        var anyYoung = false;
        for (var i = 0; i < n; i++)
        {
            ref var p = ref buffer[i];
            var age = p.StartLifetime > 0f ? 1f - p.RemainingLifetime / p.StartLifetime : 1f;
            if (age < 1f)
                anyYoung = true;
            var pull = particlesPosCurve.Evaluate(age);
            // The target is a world position; a system that simulates locally keeps its particles in its own space.
            var target = ps.SimulationSpace == SimulationSpace.World ? toPos : Transform.InverseTransformPoint(toPos);
            p.Position = Vector3.Lerp(p.Position, target, pull);
        }
        ps.SetParticles(buffer, n);
        OnUpdate?.Invoke();
        if (!anyYoung)
        {
            isPlaying = false;
            OnCompleted?.Invoke();
        }
    }
}
