using System.Numerics;

namespace Ropeburn.Platform.Tweening;

/// <summary>A punch or shake of a vector value around where it was when the tween began; it ends back there.</summary>
internal sealed class VectorWobbleCore : ValueCore<Vector3>
{
    internal Vector3 Amount;
    internal int Vibrato;
    internal float Elasticity;
    internal bool Shake;
    internal bool FadeOut;
    internal uint Seed;

    internal override void Capture() => Start = Read();

    internal override void Apply(float eased, int loop) => Write(Start + Offset(Amount, eased, Duration, this));

    internal static Vector3 Offset(Vector3 amount, float t, float duration, VectorWobbleCore c) => c.Shake
        ? new Vector3(
            amount.X * Wobble.Shake(t, Shakes(c.Vibrato, duration), c.FadeOut, c.Seed, 0),
            amount.Y * Wobble.Shake(t, Shakes(c.Vibrato, duration), c.FadeOut, c.Seed, 1),
            amount.Z * Wobble.Shake(t, Shakes(c.Vibrato, duration), c.FadeOut, c.Seed, 2))
        : amount * Wobble.Punch(t, c.Vibrato, c.Elasticity);

    // A shake's vibrato is per second, so a long shake is not slower than a short one.
    internal static int Shakes(int vibrato, float duration) => Math.Max(2, (int)MathF.Round(Math.Max(1, vibrato) * MathF.Max(duration, 0.05f)));

    protected override Vector3 Lerp(Vector3 a, Vector3 b, float t) => a + (b - a) * t;
    protected override Vector3 Add(Vector3 a, Vector3 b) => a + b;
    protected override Vector3 Subtract(Vector3 a, Vector3 b) => a - b;
    protected override Vector3 Scale(Vector3 a, float k) => a * k;

    internal override void Clear()
    {
        base.Clear();
        Amount = default;
        Shake = false;
        FadeOut = false;
    }

    internal override void ReturnToPool() => TweenPool<VectorWobbleCore>.Return(this);
}

/// <summary>A punch of a rotation, given in Euler degrees, around the rotation it had when it began.</summary>
internal sealed class RotationWobbleCore : ValueCore<Quaternion>
{
    internal Vector3 Degrees;
    internal int Vibrato;
    internal float Elasticity;

    internal override void Capture() => Start = Read();

    internal override void Apply(float eased, int loop)
    {
        // About the object's own axes.
        Write(Start * MathX.Euler(Degrees * Wobble.Punch(eased, Vibrato, Elasticity)));
    }

    protected override Quaternion Lerp(Quaternion a, Quaternion b, float t) => Quaternion.Slerp(a, b, t);
    protected override Quaternion Add(Quaternion a, Quaternion b) => a * b;
    protected override Quaternion Subtract(Quaternion a, Quaternion b) => Quaternion.Inverse(b) * a;
    protected override Quaternion Scale(Quaternion a, float k) => a;
    internal override void ReturnToPool() => TweenPool<RotationWobbleCore>.Return(this);
}
