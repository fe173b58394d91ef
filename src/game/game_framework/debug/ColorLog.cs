/*
 * Builds coloured text without logging it: each colour method hands its fixed colour name to one
 * shared formatter, which fills the pattern.
 */
namespace Ropeburn.GameFramework;

/// <summary>Wraps a text in a rich-text colour tag, for log lines that stand out.</summary>
public static class ColorLog
{
    public const string ColorPattern = "<color={0}>{1}</color>";
    public const string RedText = "red";
    public const string YellowText = "yellow";
    public const string GreenText = "green";
    public const string BlueText = "blue";

    public static string RedMessage(string text) => Wrap(RedText, text);

    public static string YellowMessage(string text) => Wrap(YellowText, text);

    public static string GreenMessage(string text) => Wrap(GreenText, text);

    public static string BlueMessage(string text) => Wrap(BlueText, text);

    /// <summary>
    /// The text is an argument, not part of the format string, so braces inside it come out
    /// unchanged.
    /// </summary>
    private static string Wrap(string color, string text) =>
        string.Format(System.Globalization.CultureInfo.InvariantCulture, ColorPattern, color, text);
}
