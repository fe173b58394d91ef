/*
 * Runs one looping colour tween on the image found in OnCreate. OnEnable starts it when autoPlay
 * is set, Play starts it on request, and disabling or destroying the object kills it. The tween
 * handle is the only running state, and IsPlaying reads it.
 */
using Ropeburn.Platform;
using Ropeburn.Platform.Tweening;
using Ropeburn.Platform.Ui;

namespace Ropeburn.Screens;

/// <summary>A colour animation of an image that plays on enable or on request.</summary>
public class ImageAnimation : Actor
{
    public bool autoPlay;
    public bool useColor = true;
    public Color startColor = Color.White;
    public Color endColor = Color.White;
    public float colorDuration = 1f;
    public Ease colorEase = Ease.Linear;
    public int colorLoops = -1;
    public LoopType colorLoopType = LoopType.Yoyo;

    private Image? image;
    private Tween colorTween;

    public bool IsPlaying => colorTween.IsActive;

    protected override void OnCreate() => image = GetComponent<Image>();

    protected override void OnEnable()
    {
        if (autoPlay)
            Play();
    }

    protected override void OnDisable() => Stop();

    protected override void OnDestroy() => Stop();

    public void Play() => DoColor();

    public void Stop() => colorTween.Kill();

    public void DoColor()
    {
        if (!useColor || image is null)
            return;
        // The old tween must die before the new one is stored: its kill callback clears colorTween
        // and would otherwise wipe the new handle.
        colorTween.Kill();
        image.Color = startColor;
        colorTween = image.ColorTo(endColor, colorDuration).SetEase(colorEase).SetLoops(colorLoops, colorLoopType)
            .OnKill(() => colorTween = default);
    }
}
