namespace Ropeburn.Platform.Tweening;

/// <summary>The shape of a tween's progress over its duration: how fast it leaves the start and arrives at the end.</summary>
public enum Ease
{
    Linear,
    InSine,
    OutSine,
    InOutSine,
    InQuad,
    OutQuad,
    InOutQuad,
    InCubic,
    OutCubic,
    InOutCubic,
    InQuart,
    OutQuart,
    InOutQuart,
    InQuint,
    OutQuint,
    InOutQuint,
    InExpo,
    OutExpo,
    InOutExpo,
    InCirc,
    OutCirc,
    InOutCirc,
    InBack,
    OutBack,
    InOutBack,
    InElastic,
    OutElastic,
    InOutElastic,
    InBounce,
    OutBounce,
    InOutBounce,

    /// <summary>Follows the curve given with <see cref="Tween.SetEase(Ropeburn.Platform.Curve)"/>, from 0 at the start to 1 at the end.</summary>
    Curve,
}
