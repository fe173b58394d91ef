using System.Numerics;
using Ropeburn.Platform;
using Ropeburn.Platform.Ui;

namespace Ropeburn.StandIns.Sdk.Ads;

/// <summary>The local ad screen's colours and shapes, in the game's own look, so that a placeholder never looks broken.</summary>
internal static class LocalAdLook
{
    public static readonly Color Ink = Color.FromHex("#1B2440");
    public static readonly Color Panel = Color.FromHex("#FFF6E5");
    public static readonly Color Video = Color.FromHex("#3B9CFF");
    public static readonly Color Go = Color.FromHex("#3CCB5A");
    public static readonly Color Coin = Color.FromHex("#FFC531");
    public static readonly Color Shade = new(0.04f, 0.06f, 0.12f, 0.88f);

    public const int SortOrder = 30000;
    public static readonly Vector2 ReferenceResolution = new(1280, 720);

    /// <summary>A slab button with its darker lower lip and a label.</summary>
    public static Button AddSlabButton(RectTransform parent, string name, string text, Color colour, Action onClick)
    {
        var lip = parent.Child(name);
        lip.AddImage(null, Color.Lerp(colour, Ink, 0.45f));
        var face = lip.Child("Face").Fill();
        face.OffsetMin = new Vector2(0, 6);
        face.AddImage(null, colour);
        face.Child("Label").Fill(4).AddLabel(text, 30);
        return lip.AddButton(onClick);
    }

    /// <summary>The placeholder stamp that every local ad carries, so that nobody takes it for a real one.</summary>
    public static void AddPlaceholderMark(RectTransform parent, float size)
    {
        var mark = parent.Child("PlaceholderMark").Pin(new Vector2(0, 1), 12, -10).Size(size * 9, size * 1.6f);
        mark.AddImage(null, Coin);
        var label = mark.Child("Text").Fill(2).AddLabel("AD PLACEHOLDER", size);
        label.Color = Ink;
        label.OutlineWidth = 0;
    }
}
