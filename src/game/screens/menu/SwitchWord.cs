using System.Numerics;
using Ropeburn.Platform;
using Ropeburn.Platform.Ui;

namespace Ropeburn.Screens;

/// <summary>Keeps a switch's word on the side of the track that its knob has left, so the knob never covers it.</summary>
public class SwitchWord : Actor
{
    public RectTransform? word;
    public RectTransform? knob;

    /// <summary>How far the knob travels from the middle to either end.</summary>
    public float travel = 40f;

    protected override void OnLateUpdate()
    {
        if (word is null || knob is null)
            return;
        var x = knob.AnchoredPosition.X >= 0f ? -travel * 0.6f : travel * 0.6f;
        if (word.AnchoredPosition.X != x)
            word.AnchoredPosition = new Vector2(x, word.AnchoredPosition.Y);
    }
}
