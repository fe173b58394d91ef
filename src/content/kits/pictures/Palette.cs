using SkiaSharp;

namespace Ropeburn.Content.Kits.Pictures;

/// <summary>The interface colours, and the lighter and darker shades that buttons and icons are drawn with.</summary>
public static class Palette
{
    public static readonly SKColor Ink = SKColor.Parse("#1B2440");
    public static readonly SKColor Panel = SKColor.Parse("#FFF6E5");
    public static readonly SKColor Go = SKColor.Parse("#3CCB5A");
    public static readonly SKColor Coin = SKColor.Parse("#FFC531");
    public static readonly SKColor Video = SKColor.Parse("#3B9CFF");
    public static readonly SKColor Danger = SKColor.Parse("#FF4D4D");
    public static readonly SKColor White = SKColors.White;
    /// <summary>The gauge's caution zone and warm highlights.</summary>
    public static readonly SKColor Amber = SKColor.Parse("#FF9F1C");
    public static readonly SKColor Steel = SKColor.Parse("#8A93A8");

    /// <summary>Mixes towards white by <paramref name="amount"/> (0..1).</summary>
    public static SKColor Lighter(SKColor c, float amount) => Mix(c, SKColors.White, amount);

    /// <summary>Mixes towards a deep ink-blue shadow rather than black, which keeps shades lively.</summary>
    public static SKColor Darker(SKColor c, float amount) => Mix(c, SKColor.Parse("#0E1326"), amount);

    public static SKColor Mix(SKColor a, SKColor b, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        byte L(byte x, byte y) => (byte)MathF.Round(x + (y - x) * t);
        return new SKColor(L(a.Red, b.Red), L(a.Green, b.Green), L(a.Blue, b.Blue), L(a.Alpha, b.Alpha));
    }

    public static SKColor WithAlpha(SKColor c, float alpha) => c.WithAlpha((byte)Math.Clamp(alpha * 255f, 0f, 255f));
}
