using System.Numerics;

namespace Ropeburn.Content.Kits.Vehicles;

/// <summary>A named car colour of the paint palettes (linear RGBA).</summary>
public sealed record PaintColor(string Name, Vector4 Color)
{
    public static PaintColor FromHex(string name, string hex)
    {
        var h = hex.TrimStart('#');
        float C(int i) => Convert.ToInt32(h.Substring(i, 2), 16) / 255f;
        return new PaintColor(name, new Vector4(C(0), C(2), C(4), 1f));
    }
}
