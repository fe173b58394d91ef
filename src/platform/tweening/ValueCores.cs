using System.Numerics;

namespace Ropeburn.Platform.Tweening;

/// <summary>A tween of a float.</summary>
internal sealed class FloatCore : ValueCore<float>
{
    protected override float Lerp(float a, float b, float t) => a + (b - a) * t;
    protected override float Add(float a, float b) => a + b;
    protected override float Subtract(float a, float b) => a - b;
    protected override float Scale(float a, float k) => a * k;
    internal override void ReturnToPool() => TweenPool<FloatCore>.Return(this);
}

/// <summary>A tween of a 2D vector.</summary>
internal sealed class Vector2Core : ValueCore<Vector2>
{
    protected override Vector2 Lerp(Vector2 a, Vector2 b, float t) => a + (b - a) * t;
    protected override Vector2 Add(Vector2 a, Vector2 b) => a + b;
    protected override Vector2 Subtract(Vector2 a, Vector2 b) => a - b;
    protected override Vector2 Scale(Vector2 a, float k) => a * k;
    internal override void ReturnToPool() => TweenPool<Vector2Core>.Return(this);
}

/// <summary>A tween of a 3D vector.</summary>
internal sealed class Vector3Core : ValueCore<Vector3>
{
    protected override Vector3 Lerp(Vector3 a, Vector3 b, float t) => a + (b - a) * t;
    protected override Vector3 Add(Vector3 a, Vector3 b) => a + b;
    protected override Vector3 Subtract(Vector3 a, Vector3 b) => a - b;
    protected override Vector3 Scale(Vector3 a, float k) => a * k;
    internal override void ReturnToPool() => TweenPool<Vector3Core>.Return(this);
}

/// <summary>A tween of a colour, channel by channel, alpha included.</summary>
internal sealed class ColorCore : ValueCore<Color>
{
    protected override Color Lerp(Color a, Color b, float t) => Color.LerpUnclamped(a, b, t);
    protected override Color Add(Color a, Color b) => a + b;
    protected override Color Subtract(Color a, Color b) => new(a.R - b.R, a.G - b.G, a.B - b.B, a.A - b.A);
    protected override Color Scale(Color a, float k) => a * k;
    internal override void ReturnToPool() => TweenPool<ColorCore>.Return(this);
}

/// <summary>
/// A tween of a rotation along the shortest arc. Overshooting eases (Back, Elastic) carry on past the end along
/// the same arc. Relative and incremental rotations compose rather than add.
/// </summary>
internal sealed class QuaternionCore : ValueCore<Quaternion>
{
    protected override Quaternion Lerp(Quaternion a, Quaternion b, float t)
    {
        if (t >= 0f && t <= 1f) return Quaternion.Slerp(a, b, t);
        // Slerp clamps nothing but misbehaves outside 0..1; extrapolate the arc by hand.
        if (Quaternion.Dot(a, b) < 0f) b = -b;
        Quaternion delta = Quaternion.Normalize(Quaternion.Inverse(a) * b);
        float angle = 2f * MathF.Acos(Math.Clamp(delta.W, -1f, 1f));
        float sin = MathF.Sqrt(MathF.Max(0f, 1f - delta.W * delta.W));
        if (sin < 1e-6f) return a;
        var axis = new Vector3(delta.X, delta.Y, delta.Z) / sin;
        return Quaternion.Normalize(a * Quaternion.CreateFromAxisAngle(axis, angle * t));
    }

    protected override Quaternion Add(Quaternion a, Quaternion b) => Quaternion.Normalize(a * b);
    protected override Quaternion Subtract(Quaternion a, Quaternion b) => Quaternion.Normalize(Quaternion.Inverse(b) * a);

    protected override Quaternion Scale(Quaternion a, float k)
    {
        Quaternion r = Quaternion.Identity;
        for (int i = 0; i < (int)k; i++) r *= a;
        return r;
    }

    internal override void ReturnToPool() => TweenPool<QuaternionCore>.Return(this);
}
