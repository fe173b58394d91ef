using System.Numerics;
using Ropeburn.Platform;
using Ropeburn.Platform.Rendering;
using Ropeburn.Platform.Ui;
using Ropeburn.StandIns.Locale;

namespace Ropeburn.StandIns.Sdk.Ads;

/// <summary>The local ad screen's colours and shapes, in the game's own look, so that a placeholder never looks broken.</summary>
public static class LocalAdLook
{
    public static readonly Color Ink = Color.FromHex("#1B2440");
    public static readonly Color Panel = Color.FromHex("#FFF6E5");
    public static readonly Color Video = Color.FromHex("#3B9CFF");
    public static readonly Color Go = Color.FromHex("#3CCB5A");
    public static readonly Color Coin = Color.FromHex("#FFC531");
    public static readonly Color Shade = new(0.04f, 0.06f, 0.12f, 0.82f);

    public const int SortOrder = 30000;
    public static readonly Vector2 ReferenceResolution = new(1280, 720);

    /// <summary>The game's pictures for the screen; set by the content.</summary>
    public static LocalAdSkin Skin { get; set; } = new();

    /// <summary>A picture: the skin's sprite in white, or a plain rectangle of the fallback colour.</summary>
    internal static Image Picture(RectTransform rt, Sprite? sprite, Color fallback, bool raycast = false)
    {
        var image = rt.AddImage(sprite, sprite is null ? fallback : Color.White);
        image.RaycastTarget = raycast;
        return image;
    }

    /// <summary>A label with the text of an id, in the player's language when the content translates it.</summary>
    internal static Label Text(RectTransform rt, string id, float size, Color colour, bool outline)
    {
        var label = rt.AddLabel(string.Empty, size);
        label.Color = colour;
        label.RaycastTarget = false;
        label.AutoSize = true;
        label.MaxSize = size;
        label.MinSize = size * 0.5f;
        if (!outline)
            label.OutlineWidth = 0;
        if (LocalAdTexts.English.TryGetValue(id, out var english))
            StandInText.Put(label, id, english);
        else
            label.Text = id;
        return label;
    }

    /// <summary>A slab button with its darker lower lip that sinks when pressed.</summary>
    internal static Button SlabButton(RectTransform rt, string id, Action onClick)
    {
        var image = Picture(rt, Skin.CloseButton, Ink, raycast: true);
        var button = rt.AddButton(onClick);
        button.TargetGraphic = image;
        button.SinkOffset = 6;
        var label = rt.Child("Label").Fill(6);
        label.OffsetMin = new Vector2(6, 14);
        Text(label, id, 30, Color.White, outline: true);
        return button;
    }

    /// <summary>The tilted "AD PLACEHOLDER" stamp that every local ad carries, so that nobody takes it for a real one.</summary>
    internal static void Stamp(RectTransform parent, Vector2 anchor, float x, float y, float width, float height, float size)
    {
        var stamp = parent.Child("PlaceholderStamp").Pin(anchor, x, y).Size(width, height);
        stamp.LocalRotation = MathX.Euler(0, 0, 5);
        Picture(stamp, Skin.Stamp, Coin);
        var text = stamp.Child("Text").Fill(4);
        text.OffsetMin = new Vector2(10, 4);
        text.OffsetMax = new Vector2(-10, -2);
        Text(text, LocalAdTexts.Placeholder, size, Ink, outline: false);
    }
}
