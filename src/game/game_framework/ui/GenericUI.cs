namespace Ropeburn.GameFramework;

/// <summary>The framework's well-known windows, set by the content of the windows manager.</summary>
public sealed class GenericUI
{
    public WindowConfig? infoMessage;
    public WindowConfig? processingScreen;
    public WindowConfig? loadingWindow;
    public WindowConfig? idfa;
    public WindowConfig? rateMe;

    /// <summary>The coin fly-in that every animated coin gain plays.</summary>
    public Ropeburn.Screens.CurrencyAnimation? coinsAnimation;
}
