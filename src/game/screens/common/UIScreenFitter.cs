using Ropeburn.Platform;
using Ropeburn.Platform.Ui;

namespace Ropeburn.Screens;

/// <summary>Sizes its rectangle to the whole screen in canvas units, across, up or both, shortly after it starts.</summary>
public class UIScreenFitter : Actor
{
    public bool fitWidth = true;
    public bool fitHeight = true;

    protected override void OnStart() => InvokeAfter(Resize, 2f * Time.Delta);

    /// <summary>Screen pixels per canvas unit, as the nearest canvas scaler above decides it.</summary>
    public float GetScale()
    {
        var scaler = GetComponentInParent<CanvasScaler>();
        if (scaler is null)
            return 1f;
        var reference = scaler.ReferenceResolution;
        var m = scaler.MatchWidthOrHeight;
        return MathF.Pow(Screen.Width / reference.X, 1f - m) * MathF.Pow(Screen.Height / reference.Y, m);
    }

    public void Resize()
    {
        if (Transform is not RectTransform rect)
            return;
        var scale = GetScale();
        var size = rect.SizeDelta;
        if (fitWidth)
            size.X = Screen.Width / scale;
        if (fitHeight)
            size.Y = Screen.Height / scale;
        rect.SizeDelta = size;
    }
}
