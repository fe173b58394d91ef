using System.Numerics;
using Ropeburn.Platform;
using Ropeburn.Platform.Ui;

namespace Ropeburn.GameFramework;

/// <summary>
/// A title whose letters wave and change colour while the loading page is up. Each letter is drawn by a label
/// of its own, laid out along the title once and then moved by <see cref="xOffset"/> and <see cref="yOffset"/>
/// and coloured by <see cref="textGradient"/>, each letter a little further along the cycle than the one before.
/// </summary>
public class LoadingTitle : Actor
{
    public Label? titleText;

    /// <summary>How far apart the letters are in the cycle, in cycles over the whole title.</summary>
    public float duration = 1f;

    public Gradient textGradient = Gradient.Of(Color.White, Color.White);
    public Curve xOffset = new(new CurveKey(0f, 0f), new CurveKey(1f, 0f));
    public Curve yOffset = new(new CurveKey(0f, 0f), new CurveKey(1f, 0f));

    private readonly List<Label> letters = [];
    private Vector2[] basePositions = [];
    private string builtFor = string.Empty;
    private float timeCounter;

    /// <summary>The letters as laid out, for tools and tests.</summary>
    public IReadOnlyList<Label> Letters => letters;

    /// <summary>Moves letter <paramref name="charIndex"/> by <paramref name="offset"/> from its place in the title.</summary>
    public void OffsetCharacter(int charIndex, Vector3 offset) =>
        letters[charIndex].RectTransform.AnchoredPosition = basePositions[charIndex] + new Vector2(offset.X, offset.Y);

    public void ColorCharacter(int charIndex, Color32 color) => letters[charIndex].Color = color;

    protected override void OnEnable() => timeCounter = 0f;

    protected override void OnUpdate()
    {
        if (titleText is null)
            return;
        if (titleText.Text != builtFor)
            Rebuild(titleText);
        timeCounter += Time.Delta;
        var n = letters.Count;
        for (var i = 0; i < n; i++)
        {
            var t = MathX.Repeat(timeCounter + (i / (float)n * duration), 1f);
            OffsetCharacter(i, new Vector3(xOffset.Evaluate(t), yOffset.Evaluate(t), 0f));
            ColorCharacter(i, textGradient.Evaluate(t));
        }
    }

    // Lays the letters out where the title would draw them; a changed title is laid out again rather than drawn
    // at the old letters' places.
    private void Rebuild(Label title)
    {
        foreach (var l in letters)
            SceneObject.Destroy(l.SceneObject);
        letters.Clear();
        builtFor = title.Text;
        var text = builtFor;
        var widths = new float[text.Length];
        var total = 0f;
        for (var i = 0; i < text.Length; i++)
        {
            var rt = RectTransform.Create($"Letter{i}", title.Transform);
            var letter = rt.SceneObject.AddComponent<Label>();
            letter.Style = title.Style;
            letter.Fonts = title.Fonts;
            letter.Text = text[i].ToString();
            letter.RaycastTarget = false;
            widths[i] = MathF.Max(letter.PreferredSize.X, 0f);
            rt.SizeDelta = new Vector2(widths[i], title.RectTransform.Rect.Height);
            total += widths[i];
            letters.Add(letter);
        }
        basePositions = new Vector2[text.Length];
        var x = -total / 2f;
        for (var i = 0; i < text.Length; i++)
        {
            basePositions[i] = new Vector2(x + (widths[i] / 2f), 0f);
            x += widths[i];
        }
        // The title itself keeps its place and size but is drawn by its letters.
        title.Color = title.Color with { A = 0f };
    }
}
