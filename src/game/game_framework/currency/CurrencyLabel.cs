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
        // The tweens move a share of the way, and each step works out the whole amount from it: a tween of the
        // amount itself would be a float, which above 16 million coins can no longer tell one amount from the next.
        var held = 0f;
        var counted = 0f;
        void Show(float share)
        {
            if (text is not null)
                text.Text = CurrencyNode.GetFormattedString((int)Math.Round(from + ((double)((long)to - from) * share)));
        }
        Show(0f);
        sequence = Tween.Sequence()
            .Append(Tween.To(() => held, v =>
            {
                held = v;
                Show(0f);
            }, 1f, 1f))
            .Append(Tween.To(() => counted, v =>
            {
                counted = v;
                Show(v);
            }, 1f, 1f))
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
