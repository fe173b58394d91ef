using System.Numerics;
using Ropeburn.Platform;
using Ropeburn.Platform.Tweening;

namespace Ropeburn.Screens;

/// <summary>Makes its object breathe, growing to <see cref="scale"/> times its size and back, for as long as it is enabled.</summary>
public class PulseScale : Actor
{
    public float scale = 1.15f;
    public float duration = 0.6f;

    private Vector3 initScale;
    private Tween tween;

    protected override void OnCreate() => initScale = Transform.LocalScale;

    protected override void OnEnable()
    {
        Transform.LocalScale = initScale;
        tween.Kill();
        tween = Transform.ScaleTo(initScale * scale, duration).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo).SetUpdate(true);
    }

    protected override void OnDisable()
    {
        tween.Kill();
        Transform.LocalScale = initScale;
    }
}
