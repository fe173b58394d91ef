/*
 * Turns hex colour strings into RGBA vectors and holds the palette that the props share, computed
 * once when the class is initialised.
 */
using System.Numerics;

namespace Ropeburn.Content.Kits.Props;

/// <summary>The farm fair's colours: grass green and barn red, warm wood and hay, white trim.</summary>
public static class FarmColors
{
    /// <summary>
    /// Takes six hex digits with or without a leading #; fewer make Substring throw, and digits
    /// past the sixth are ignored. Alpha is always 1.
    /// </summary>
    public static Vector4 Hex(string hex)
    {
        var h = hex.TrimStart('#');
        // Reads the two digits at i and scales them to 0..1: in #C8342B, C8 is 200, which gives
        // about 0.784. The division is linear, with no gamma conversion.
        float C(int i) => Convert.ToInt32(h.Substring(i, 2), 16) / 255f;
        return new Vector4(C(0), C(2), C(4), 1f);
    }

    public static readonly Vector4 BarnRed = Hex("#C8342B");
    public static readonly Vector4 BarnRoof = Hex("#4A3F3A");
    public static readonly Vector4 Trim = Hex("#FFF6E5");
    public static readonly Vector4 Wood = Hex("#9C6B3F");
    public static readonly Vector4 WoodDark = Hex("#6E4A2C");
    public static readonly Vector4 Hay = Hex("#E9C25A");
    public static readonly Vector4 HayDark = Hex("#C99A37");
    public static readonly Vector4 Grass = Hex("#6CC24A");
    public static readonly Vector4 GrassDark = Hex("#4E9E37");
    public static readonly Vector4 Leaves = Hex("#4FAE3B");
    public static readonly Vector4 LeavesLight = Hex("#7ACB4C");
    public static readonly Vector4 Bark = Hex("#7A5233");
    public static readonly Vector4 Metal = Hex("#B9C0CC");
    public static readonly Vector4 HillNear = Hex("#7FB069");
    public static readonly Vector4 HillFar = Hex("#9DBFA8");

    /// <summary>Bunting and flag colours, in the order they repeat.</summary>
    public static readonly Vector4[] Festive = [Hex("#FF4D4D"), Hex("#FFC531"), Hex("#3B9CFF"), Hex("#3CCB5A"), Hex("#FF8A1F"), Hex("#FFFFFF")];
}
