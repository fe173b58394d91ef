using System.Numerics;

namespace Ropeburn.Platform.Tweening;

/// <summary>
/// Tween shortcuts for a transform. Each is tied to the transform, so <c>Tween.Kill(transform)</c> stops them and
/// destroying the object stops them quietly. Rotations take the shortest arc; Euler angles are degrees.
/// </summary>
public static class TransformTweens
{
    public static Tween MoveTo(this Transform transform, Vector3 position, float duration) =>
        Tween.Make<Vector3Core, Vector3>(transform, static s => ((Transform)s).Position, static (s, v) => ((Transform)s).Position = v, position, duration);

    public static Tween MoveLocalTo(this Transform transform, Vector3 localPosition, float duration) =>
        Tween.Make<Vector3Core, Vector3>(transform, static s => ((Transform)s).LocalPosition, static (s, v) => ((Transform)s).LocalPosition = v, localPosition, duration);

    /// <summary>Tweens the local scale.</summary>
    public static Tween ScaleTo(this Transform transform, Vector3 scale, float duration) =>
        Tween.Make<Vector3Core, Vector3>(transform, static s => ((Transform)s).LocalScale, static (s, v) => ((Transform)s).LocalScale = v, scale, duration);

    public static Tween ScaleTo(this Transform transform, float scale, float duration) => transform.ScaleTo(new Vector3(scale), duration);

    /// <summary>Turns to world Euler angles, in degrees.</summary>
    public static Tween RotateTo(this Transform transform, Vector3 eulerDegrees, float duration) =>
        transform.RotateTo(MathX.Euler(eulerDegrees), duration);

    public static Tween RotateTo(this Transform transform, Quaternion rotation, float duration) =>
        Tween.Make<QuaternionCore, Quaternion>(transform, static s => ((Transform)s).Rotation, static (s, v) => ((Transform)s).Rotation = v, rotation, duration);

    /// <summary>Turns to local Euler angles, in degrees.</summary>
    public static Tween RotateLocalTo(this Transform transform, Vector3 eulerDegrees, float duration) =>
        Tween.Make<QuaternionCore, Quaternion>(transform, static s => ((Transform)s).LocalRotation, static (s, v) => ((Transform)s).LocalRotation = v, MathX.Euler(eulerDegrees), duration);

    /// <summary>
    /// Kicks the local scale by <paramref name="punch"/> and lets it spring back: <paramref name="vibrato"/>
    /// swings, <paramref name="elasticity"/> 0..1 for how far it swings back past rest.
    /// </summary>
    public static Tween PunchScale(this Transform transform, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        Wobble(transform, static s => ((Transform)s).LocalScale, static (s, v) => ((Transform)s).LocalScale = v, punch, duration, vibrato, elasticity);

    /// <summary>Kicks the local rotation by Euler degrees about the object's own axes and lets it spring back.</summary>
    public static Tween PunchRotation(this Transform transform, Vector3 punchDegrees, float duration, int vibrato = 10, float elasticity = 1f)
    {
        RotationWobbleCore core = TweenPool<RotationWobbleCore>.Rent();
        core.Degrees = punchDegrees;
        core.Vibrato = vibrato;
        core.Elasticity = elasticity;
        core.Bind(transform, static s => ((Transform)s).LocalRotation, static (s, v) => ((Transform)s).LocalRotation = v);
        return Begin(core, transform, duration);
    }

    /// <summary>
    /// Shakes the local position by up to <paramref name="strength"/> on each axis, <paramref name="vibrato"/>
    /// times a second, dying away when <paramref name="fadeOut"/>; it ends where it began. Repeats exactly with
    /// the same seed of the game's random source.
    /// </summary>
    public static Tween ShakePosition(this Transform transform, float duration, Vector3 strength, int vibrato = 10, bool fadeOut = true)
    {
        VectorWobbleCore core = TweenPool<VectorWobbleCore>.Rent();
        core.Amount = strength;
        core.Vibrato = vibrato;
        core.Shake = true;
        core.FadeOut = fadeOut;
        core.Seed = (uint)Rng.Range(int.MinValue, int.MaxValue);
        core.Bind(transform, static s => ((Transform)s).LocalPosition, static (s, v) => ((Transform)s).LocalPosition = v);
        return Begin(core, transform, duration);
    }

    public static Tween ShakePosition(this Transform transform, float duration, float strength = 1f, int vibrato = 10, bool fadeOut = true) =>
        transform.ShakePosition(duration, new Vector3(strength), vibrato, fadeOut);

    static Tween Wobble(Transform transform, Func<object, Vector3> get, Action<object, Vector3> set, Vector3 punch, float duration, int vibrato, float elasticity)
    {
        VectorWobbleCore core = TweenPool<VectorWobbleCore>.Rent();
        core.Amount = punch;
        core.Vibrato = vibrato;
        core.Elasticity = elasticity;
        core.Bind(transform, get, set);
        return Begin(core, transform, duration);
    }

    static Tween Begin(TweenCore core, Transform transform, float duration)
    {
        ArgumentNullException.ThrowIfNull(transform);
        core.Target = transform;
        core.Duration = Tween.Length(duration);
        core.Ease = Ease.Linear; // the wobble has its own shape
        TweenRunner.Main.Add(core);
        return new Tween(core);
    }
}
