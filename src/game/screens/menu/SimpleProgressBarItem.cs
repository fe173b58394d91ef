using Ropeburn.Platform;
using Ropeburn.Platform.Tweening;
using Ropeburn.Platform.Ui;

namespace Ropeburn.Screens;

/// <summary>One light of a miniature's progress bar: a picture in the interface or in the 3D map, whichever is below it.</summary>
public class SimpleProgressBarItem : Actor
{
    public Image? image;
    public MapSpriteRenderer? spriteRenderer;
    public Sequence highlightSequence;

    private bool found;

    public Color Color
    {
        get
        {
            Find();
            return image?.Color ?? spriteRenderer?.Color ?? Color.White;
        }
        set
        {
            Find();
            if (image is not null)
                image.Color = value;
            if (spriteRenderer is not null)
                spriteRenderer.Color = value;
        }
    }

    public bool IsPulsing => highlightSequence.IsActive;

    private void Find()
    {
        if (found)
            return;
        found = true;
        image ??= GetComponentInChildren<Image>(includeInactive: true);
        spriteRenderer ??= GetComponentInChildren<MapSpriteRenderer>(includeInactive: true);
    }

    /// <summary>Stops any pulse and shows a steady colour.</summary>
    public void SetSteady(Color color)
    {
        highlightSequence.Kill();
        Color = color;
    }

    /// <summary>Pulses between the two colours, half a second each way, until replaced.</summary>
    public void Pulse(Color on, Color off)
    {
        highlightSequence.Kill();
        highlightSequence = Tween.Sequence()
            .Append(Tween.To(() => Color, c => Color = c, on, 0.5f))
            .Append(Tween.To(() => Color, c => Color = c, off, 0.5f))
            .SetLoops(-1)
            .SetUpdate(true);
    }

    protected override void OnDestroy() => highlightSequence.Kill();
}
