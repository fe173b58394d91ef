namespace Ropeburn.Platform.Ui;

/// <summary>
/// The tints a control lays over its graphic in each state, and how long a change takes. The highlight
/// is above 1 so that a control lightens under the pointer; the renderer keeps vertex colours unclamped.
/// </summary>
public readonly record struct ColorBlock(Color Normal, Color Highlighted, Color Pressed, Color Disabled, float FadeDuration)
{
    public static ColorBlock Default { get; } = new(
        Color.White,
        new Color(1.12f, 1.12f, 1.12f),
        new Color(0.86f, 0.86f, 0.86f),
        new Color(0.7f, 0.7f, 0.7f, 0.6f),
        0.08f);
}
