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
    // The amount the label shows now; none before it first drew.
    private int? shownAmount;

    public CurrencyNode CurrencyNode => currencyNode ?? throw new InvalidOperationException($"The currency label on '{Name}' has no currency");

    /// <summary>
    /// Counts from <paramref name="from"/> to <paramref name="to"/>: holds for a second, then counts in another. A
    /// counter only counts on from what it shows: it starts at the amount on the label, which is already past
    /// <paramref name="from"/> when the coins were paid and drawn before the count was asked for or another count is
    /// under way, and it never goes back past that amount.
    /// </summary>
    public void Animate(int from, int to)
    {
        sequence.Kill();
        var start = shownAmount ?? from;
        var end = to >= from ? Math.Max(start, to) : Math.Min(start, to);
        var shown = (float)start;
        void Show(float v)
        {
            shown = v;
            Write((int)MathF.Round(v));
        }
        Show(start);
        sequence = Tween.Sequence()
            .Append(Tween.To(() => shown, Show, start, 1f))
            .Append(Tween.To(() => shown, Show, end, 1f))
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

    // While a count runs it is what the label shows: the amount it counts to was paid already.
    private void Redraw(CurrencyNode node)
    {
        if (!sequence.IsActive)
            Write(node.Value);
    }

    private void Write(int amount)
    {
        shownAmount = amount;
        if (text is not null)
            text.Text = CurrencyNode.GetFormattedString(amount);
    }
}
