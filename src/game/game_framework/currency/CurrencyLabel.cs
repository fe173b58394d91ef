using Ropeburn.Platform;
using Ropeburn.Platform.Tweening;
using Ropeburn.Platform.Ui;

namespace Ropeburn.GameFramework;

/// <summary>Shows a currency's amount in the first label below it, and counts it up or down on request.</summary>
public class CurrencyLabel : Actor
{
    public CurrencyNode? currencyNode;

    private Label? text;
    private Sequence sequence;

    public CurrencyNode CurrencyNode => currencyNode ?? throw new InvalidOperationException($"The currency label on '{Name}' has no currency");

    /// <summary>Holds <paramref name="from"/> for a second, then counts to <paramref name="to"/> in another.</summary>
    public void Animate(int from, int to)
    {
        sequence.Kill();
        var shown = (float)from;
        void Show(float v)
        {
            shown = v;
            if (text is not null)
                text.Text = CurrencyNode.GetFormattedString((int)MathF.Round(v));
        }
        Show(from);
        sequence = Tween.Sequence()
            .Append(Tween.To(() => shown, Show, from, 1f))
            .Append(Tween.To(() => shown, Show, to, 1f))
            .SetUpdate(true);
    }

    protected override void OnCreate() => text = GetComponentInChildren<Label>(includeInactive: true);

    protected override void OnEnable()
    {
        CurrencyNode.spriteAsset?.Install();
        if (text is not null)
            text.RichText = true;
        CurrencyNode.Changed += Redraw;
        Redraw(CurrencyNode);
    }

    protected override void OnDisable()
    {
        if (currencyNode is not null)
            currencyNode.Changed -= Redraw;
    }

    protected override void OnDestroy() => sequence.Kill();

    private void Redraw(CurrencyNode node)
    {
        if (text is not null)
            text.Text = node.FormattedValue;
    }
}
