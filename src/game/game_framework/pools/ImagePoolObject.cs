using Ropeburn.Platform.Ui;

namespace Ropeburn.GameFramework;

/// <summary>A pooled picture on the canvas, such as a coin flying to the counter.</summary>
public class ImagePoolObject : SceneObjectPoolItem
{
    public Image? image;
    private RectTransform? _rectTransform;

    public RectTransform rectTransform => _rectTransform ??= Transform as RectTransform
        ?? throw new InvalidOperationException($"The pooled picture '{Name}' is not on the canvas");
}
