using Ropeburn.Platform;
using Ropeburn.Platform.Audio;
using Ropeburn.Platform.Physics;

namespace Ropeburn.Gameplay;

/// <summary>
/// Keeps its object (the ribbon tied round the rope) at the middle of the drawn rope, so that who is winning is
/// plain at a glance, and lets the rope hum louder the harder it is pulled.
/// </summary>
public class RopeMiddle : Actor
{
    /// <summary>The pull, in newtons, at which the hum is at its loudest.</summary>
    public const float FullHumTension = 12000f;

    public Rope? rope;
    public AudioSource? hum;
    public float maxHumVolume = 0.35f;

    protected override void OnLateUpdate()
    {
        if (rope is null)
            return;
        var points = rope.Points;
        if (points.Length > 0)
            Transform.Position = points[points.Length / 2];
        if (hum is null)
            return;
        var target = rope.IsTaut ? maxHumVolume * MathX.Clamp01(rope.Tension / FullHumTension) : 0f;
        hum.Volume = MathX.MoveTowards(hum.Volume, target, Time.Delta);
        if (!hum.IsPlaying && target > 0f)
            hum.Play();
    }
}
