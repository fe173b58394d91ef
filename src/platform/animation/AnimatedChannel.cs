using System.Numerics;

namespace Ropeburn.Platform.Animation;

/// <summary>
/// One animated value on one object, where the clips of a frame pour in their weighted values before it is
/// written. A value that no clip drives this frame is left alone; one driven with less than full weight keeps
/// the rest of its own value, so a blend into a clip that lacks it fades from what was there.
/// </summary>
internal sealed class AnimatedChannel
{
    internal enum Kind
    {
        Position,
        Rotation,
        Scale,
        Active,
        Component,
    }

    readonly object target;
    readonly Kind kind;
    readonly PropertyBinding? binding;
    Vector3 sum;
    Vector3 weight;

    internal AnimatedChannel(object target, Kind kind, PropertyBinding? binding)
    {
        this.target = target;
        this.kind = kind;
        this.binding = binding;
    }

    internal void Reset()
    {
        sum = default;
        weight = default;
    }

    internal void Add(int component, float value, float w)
    {
        if (w <= 0f) return;
        switch (component)
        {
            case 0: sum.X += value * w; weight.X += w; break;
            case 1: sum.Y += value * w; weight.Y += w; break;
            default: sum.Z += value * w; weight.Z += w; break;
        }
    }

    internal void Write()
    {
        if (weight == Vector3.Zero) return;
        switch (kind)
        {
            case Kind.Position:
                {
                    var t = (Transform)target;
                    if (t.IsDestroyed) return;
                    t.LocalPosition = Mix(weight.X >= 1f && weight.Y >= 1f && weight.Z >= 1f ? default : t.LocalPosition);
                    return;
                }
            case Kind.Rotation:
                {
                    var t = (Transform)target;
                    if (t.IsDestroyed) return;
                    t.LocalRotation = MathX.Euler(Mix(weight.X >= 1f && weight.Y >= 1f && weight.Z >= 1f ? default : t.LocalEulerAngles));
                    return;
                }
            case Kind.Scale:
                {
                    var t = (Transform)target;
                    if (t.IsDestroyed) return;
                    t.LocalScale = Mix(weight.X >= 1f && weight.Y >= 1f && weight.Z >= 1f ? default : t.LocalScale);
                    return;
                }
            case Kind.Active:
                {
                    var o = (SceneObject)target;
                    if (o.IsDestroyed) return;
                    bool on = sum.X / weight.X > 0.5f;
                    if (o.ActiveSelf != on) o.SetActive(on);
                    return;
                }
            default:
                {
                    if (target is Component { IsDestroyed: true }) return;
                    float w = MathF.Min(1f, weight.X);
                    float own = w >= 1f ? 0f : binding!.Get(target);
                    binding!.Set(target, own * (1f - w) + sum.X / MathF.Max(1f, weight.X));
                    return;
                }
        }
    }

    Vector3 Mix(Vector3 own) => new(Mix(own.X, sum.X, weight.X), Mix(own.Y, sum.Y, weight.Y), Mix(own.Z, sum.Z, weight.Z));

    static float Mix(float own, float sum, float w)
    {
        if (w <= 0f) return own;
        if (w >= 1f) return sum / w;
        return own * (1f - w) + sum;
    }
}
