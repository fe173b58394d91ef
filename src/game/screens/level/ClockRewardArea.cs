using System.Globalization;
using System.Numerics;
using Ropeburn.Platform;
using Ropeburn.Platform.Rendering;
using Ropeburn.Platform.Tweening;
using Ropeburn.Platform.Ui;

namespace Ropeburn.Screens;

/// <summary>
/// One sector of the reward dial: a radial fill from its start clockwise over its size, labelled "x" and its
/// multiplier. It lights up while the needle is over it and flashes when the tap landed elsewhere.
/// </summary>
public class ClockRewardArea : Actor
{
    public Label? multiplier;
    public Transform? multiplierContainer;
    public Image? fill;
    public Color looseColor = new(0.4f, 0.4f, 0.45f, 1f);
    public Sprite? hoverSprite;

    private Color originColor;
    private Sprite? originalSprite;
    private int _multiplierValue;
    private Sequence animation;
    private float localEndRot;
    private bool focused;
    // The label's scale as the dial was built: the lose animation shrinks it away and brings it back to this.
    private Vector3 labelScale = Vector3.One;

    public int Multiplier => _multiplierValue;

    public float LocalEndRot => localEndRot;

    public bool IsFocused => focused;

    /// <summary>Places the sector: <paramref name="start"/> and <paramref name="size"/> are fractions of a full turn.</summary>
    public void Init(float start, float size, int multiplierValue)
    {
        _multiplierValue = multiplierValue;
        Transform.LocalRotation = MathX.Euler(0f, 0f, start * -360f);
        localEndRot = size * -360f;
        if (multiplierContainer is not null)
            multiplierContainer.LocalRotation = MathX.Euler(0f, 0f, size * -360f * 0.5f);
        if (fill is not null)
            fill.FillAmount = size;
        if (multiplier is not null)
        {
            multiplier.Text = "x" + multiplierValue.ToString(CultureInfo.InvariantCulture);
            multiplier.FontSize = 50f + (40f * MathX.Clamp01(size / 0.15f));
            multiplier.Transform.Rotation = Quaternion.Identity;
            labelScale = multiplier.Transform.LocalScale;
        }
        originColor = fill?.Color ?? Color.White;
        originalSprite = fill?.Sprite;
    }

    /// <summary>Whether the needle points into this sector: from its start, included, clockwise over its size, the far end excluded.</summary>
    public bool IsInRange(Transform needle)
    {
        var d = needle.EulerAngles.Z - Transform.EulerAngles.Z;
        if (d > 0f)
            d -= 360f;
        return d > localEndRot;
    }

    /// <summary>How far the needle is outside this sector, in degrees; 0 inside it.</summary>
    public float DistanceTo(Transform needle)
    {
        if (IsInRange(needle))
            return 0f;
        var d = needle.EulerAngles.Z - Transform.EulerAngles.Z;
        if (d > 0f)
            d -= 360f;
        // d is at or past the far end here: the way back to the far end, or on round to the start.
        var pastEnd = localEndRot - d;
        return MathF.Min(pastEnd, 360f + d);
    }

    public void PlayLooseAnimation()
    {
        animation.Complete();
        animation.Kill();
        if (multiplier is null || fill is null)
            return;
        var label = multiplier.Transform;
        label.LocalScale = labelScale;
        var image = fill;
        image.Color = looseColor;
        animation = Tween.Sequence()
            .Append(label.ScaleTo(0f, 1f).SetEase(Ease.OutSine).SetLoops(2, LoopType.Yoyo))
            .Join(image.ColorTo(originColor, 2f).SetEase(Ease.OutSine))
            .SetUpdate(true);
    }

    public void Focus()
    {
        focused = true;
        if (fill is not null && hoverSprite is not null)
            fill.Sprite = hoverSprite;
    }

    public void Blur()
    {
        focused = false;
        if (fill is not null)
            fill.Sprite = originalSprite;
    }

    protected override void OnDestroy() => animation.Kill();
}
