using System.Numerics;
using Ropeburn.Platform;
using Ropeburn.Platform.Tweening;

namespace Ropeburn.Screens;

/// <summary>
/// A pulsing dot that asks for the player's attention: while enabled its content swells to <see cref="scale"/>
/// times its size and back, endlessly; disabled, it is hidden. Unscaled time, so it pulses in a paused game.
/// </summary>
public class RedDot : Actor
{
    public float duration = 0.5f;
    public Transform? content;
    public float scale = 1.25f;

    private Tween animation;
    private Vector3 initScale = Vector3.One;

    public bool IsPlaying => animation.IsActive;

    private Transform Content => content ?? Transform;

    protected override void OnCreate() => initScale = Content.LocalScale;

    protected override void OnEnable() => Play();

    protected override void OnDisable() => Stop();

    public void Play()
    {
        var c = Content;
        if (c != Transform)
            c.SceneObject.SetActive(true);
        c.LocalScale = initScale;
        animation.Kill();
        animation = c.ScaleTo(initScale * scale, duration).SetLoops(-1, LoopType.Yoyo).SetUpdate(true).SetEase(Ease.InOutSine);
        animation.OnKill(() => animation = default);
    }

    public void Stop()
    {
        animation.Kill();
        animation = default;
        var c = Content;
        if (c != Transform && !c.SceneObject.IsDestroyed)
            c.SceneObject.SetActive(false);
    }
}
