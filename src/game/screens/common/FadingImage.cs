/*
 * Runs a colour tween on the image beside it, started on enable and killed on disable. Each enable
 * begins again from the start colour.
 */
using Ropeburn.Platform;
using Ropeburn.Platform.Tweening;
using Ropeburn.Platform.Ui;

namespace Ropeburn.Screens;

/// <summary>Tints an image from one colour to another while it is enabled, looping as set.</summary>
public class FadingImage : Actor
{
    public Color startColor = Color.White;
    public Color endColor = Color.White;
    public float duration = 1f;
    public Ease ease = Ease.Linear;
    public int loopCount = -1;
    public LoopType loopType = LoopType.Yoyo;

    private Image? image;
    private Tween tween;

    protected override void OnCreate() => image = GetComponent<Image>();

    protected override void OnEnable()
    {
        // Ends any earlier tween before a new one starts, so two never drive the same colour.
        tween.Kill();
        // Without an image on the object the component does nothing.
        if (image is null)
            return;
        var target = image;
        target.Color = startColor;
        tween = target.ColorTo(endColor, duration).SetEase(ease).SetLoops(loopCount, loopType);
    }

    protected override void OnDisable() => tween.Kill();
}
