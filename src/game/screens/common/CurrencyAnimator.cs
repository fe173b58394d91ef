using System.Numerics;
using Ropeburn.GameFramework;

namespace Ropeburn.Screens;

/// <summary>
/// Shows coins being earned: the top bar's label of the currency counts up and coins fly to it from where they
/// were won. It pays nothing. The overloads without a start amount count from the stored amount, so call them
/// before the coins are added; the others serve callers that added them already and kept the amount before.
/// </summary>
public static class CurrencyAnimator
{
    public static void Play(CurrencyNode currency, Vector3 startPosition, int amount) =>
        Play(currency, startPosition, currency.Value, amount);

    public static void Play(CurrencyNode currency, int amount) => Play(currency, TopBarPosition(), currency.Value, amount);

    public static void Play(CurrencyNode currency, int startAmount, int amount) => Play(currency, TopBarPosition(), startAmount, amount);

    public static void Play(CurrencyNode currency, Vector3 startPosition, int startAmount, int amount)
    {
        // Without a top bar, or a label for this currency in it, there is nowhere for the coins to go.
        if (TopBarView.Instance?.GetCurrencyLabel(currency) is not { } label)
            return;
        // The stored amount stops at the largest an int holds, and so does the count: it never wraps round below zero.
        label.Animate(startAmount, (int)Math.Clamp((long)startAmount + amount, int.MinValue, int.MaxValue));
        WindowsManager.Generic.coinsAnimation?.PlayAnimation(amount, startPosition, label.Transform.Position);
    }

    private static Vector3 TopBarPosition() => TopBarView.Instance?.Transform.Position ?? Vector3.Zero;
}
