using Ropeburn.Platform;
using Ropeburn.Platform.Ui;

namespace Ropeburn.Screens;

/// <summary>Sizes its rectangle to the whole screen (the area its canvas lays out in) in canvas units, across, up or both, shortly after it starts.</summary>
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
        var area = Area();
        return MathF.Pow(area.Width / reference.X, 1f - m) * MathF.Pow(area.Height / reference.Y, m);
    }

    // The game's screen is the safe area of the window, above a banner's band where one shows.
    private Rect Area() => GetComponentInParent<Canvas>()?.RootCanvas.Area ?? Screen.SafeArea;

    public void Resize()
    {
        if (Transform is not RectTransform rect)
            return;
        var scale = GetScale();
        var size = rect.SizeDelta;
        var area = Area();
        if (fitWidth)
            size.X = area.Width / scale;
        if (fitHeight)
            size.Y = area.Height / scale;
        rect.SizeDelta = size;
    }
}
