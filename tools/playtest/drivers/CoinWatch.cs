using System.Globalization;
using Ropeburn.GameFramework;
using Ropeburn.Platform;
using Ropeburn.Platform.Ui;

namespace Ropeburn.Playtest.Drivers;

/// <summary>
/// Watches every coin counter on the screen, frame by frame, as the player sees it: a counter that shows fewer
/// coins than the player was last shown, while the player has not spent below that amount, has jumped back.
/// </summary>
public sealed class CoinWatch
{
    private readonly List<CurrencyLabel> labels = [];
    private int lastShown = -1;

    public CoinWatch() => GameLoop.FrameEnded += Look;

    /// <summary>Each time a counter went back, as "before→after (stored)".</summary>
    public List<string> JumpsBack { get; } = [];

    /// <summary>The frames in which a counter stood on the screen.</summary>
    public int FramesSeen { get; private set; }

    public void Detach() => GameLoop.FrameEnded -= Look;

    private void Look()
    {
        var coins = CurrencyController.Instance.mainCurrency;
        labels.Clear();
        SceneObject.FindAll(labels);
        foreach (var label in labels)
        {
            if (label.currencyNode != coins || label.GetComponentInChildren<Label>() is not { } text || !Canvas.Draws(text.Transform))
                continue;
            if (!TryRead(text.Text, out var shown))
                continue;
            FramesSeen++;
            var stored = coins.Value;
            // Spending shows fewer coins, and so may a count that is still on its way up to what is stored; neither
            // may come under what the player has already been shown while the player still holds that much.
            if (lastShown >= 0 && shown < lastShown && stored >= lastShown)
                JumpsBack.Add(string.Create(CultureInfo.InvariantCulture, $"{lastShown}→{shown} ({stored}) at {Time.Now:0.00} s in {GameController.Instance.CurrentGameState} of {Scenes.Active.Name}"));
            lastShown = shown;
        }
    }

    private static bool TryRead(string text, out int amount)
    {
        var digits = 0;
        while (digits < text.Length && char.IsAsciiDigit(text[digits]))
            digits++;
        return int.TryParse(text.AsSpan(0, digits), NumberStyles.None, CultureInfo.InvariantCulture, out amount);
    }
}
