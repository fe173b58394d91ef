namespace Ropeburn.Content.Kits.Vehicles;

/// <summary>
/// The twelve body paints and six rim paints every vehicle offers. Saturated toy colours: each reads at a
/// glance against grass, sand and night alike.
/// </summary>
public static class PaintPalette
{
    public static readonly IReadOnlyList<PaintColor> Body =
    [
        PaintColor.FromHex("Cherry Red", "#E8362F"),
        PaintColor.FromHex("Sunny Yellow", "#FFC531"),
        PaintColor.FromHex("Sky Blue", "#3B9CFF"),
        PaintColor.FromHex("Lime", "#7ED321"),
        PaintColor.FromHex("Tangerine", "#FF8A1F"),
        PaintColor.FromHex("Bubblegum", "#FF6FB1"),
        PaintColor.FromHex("Grape", "#8A4FE0"),
        PaintColor.FromHex("Teal", "#17B8A6"),
        PaintColor.FromHex("Snow", "#F4F1EA"),
        PaintColor.FromHex("Midnight", "#27324F"),
        PaintColor.FromHex("Racing Green", "#1F7A46"),
        PaintColor.FromHex("Graphite", "#4A4E57"),
    ];

    public static readonly IReadOnlyList<PaintColor> Rims =
    [
        PaintColor.FromHex("Silver", "#D5D9E0"),
        PaintColor.FromHex("Gunmetal", "#50545C"),
        PaintColor.FromHex("Gold", "#E7B43C"),
        PaintColor.FromHex("Gloss White", "#F7F7F2"),
        PaintColor.FromHex("Candy Red", "#D62D38"),
        PaintColor.FromHex("Matte Black", "#25262B"),
    ];
}
