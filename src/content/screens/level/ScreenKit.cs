using System.Numerics;
using Arbolith.Localization;
using Ropeburn.Content.Kits.Pictures;
using Ropeburn.Platform;
using Ropeburn.Platform.Rendering;
using Ropeburn.Platform.Text;
using Ropeburn.Platform.Ui;
using SkiaSharp;

namespace Ropeburn.Content.Screens.Level;

/// <summary>
/// The parts the level's screens are made of: placed rectangles, white outlined labels that follow the
/// language, cream panels and slab buttons that lighten under the pointer and sink when pressed.
/// </summary>
public static class ScreenKit
{
    public static readonly Color Ink = Color.FromHex("#1B2440");
    public static readonly Color PanelColor = Color.FromHex("#FFF6E5");
    public static readonly Color Go = Color.FromHex("#3CCB5A");
    public static readonly Color Coin = Color.FromHex("#FFC531");
    public static readonly Color Video = Color.FromHex("#3B9CFF");
    public static readonly Color Danger = Color.FromHex("#FF4D4D");

    public static RectTransform Place(Transform parent, string name, Vector2 anchor, Vector2 size, Vector2 offset = default)
    {
        var rt = RectTransform.Create(name, parent);
        rt.AnchorMin = rt.AnchorMax = anchor;
        rt.SizeDelta = size;
        rt.AnchoredPosition = offset;
        return rt;
    }

    public static RectTransform Stretch(Transform parent, string name)
    {
        var rt = RectTransform.Create(name, parent);
        rt.Stretch();
        return rt;
    }

    public static Image Picture(Transform parent, string name, Sprite sprite, Vector2 anchor, Vector2 size, Vector2 offset = default)
    {
        var image = Place(parent, name, anchor, size, offset).SceneObject.AddComponent(new Image { Sprite = sprite, RaycastTarget = false });
        return image;
    }

    public static Image Panel(Transform parent, string name, Vector2 anchor, Vector2 size, Vector2 offset = default)
    {
        var image = Picture(parent, name, PanelArt.Panel(), anchor, size, offset);
        image.Type = ImageType.Sliced;
        image.RaycastTarget = true;
        return image;
    }

    /// <summary>A white label with an ink outline; it shrinks to its box rather than spill over.</summary>
    public static Label Text(Transform parent, string name, string text, float size, Vector2 anchor, Vector2 box, Vector2 offset = default)
    {
        var rt = Place(parent, name, anchor, box, offset);
        var label = rt.SceneObject.AddComponent(new Label
        {
            Text = text,
            FontSize = size,
            Alignment = TextAnchor.MiddleCenter,
            Color = Color.White,
            OutlineColor = Ink,
            OutlineWidth = MathF.Max(3f, size * 0.09f),
            ShadowColor = new Color(0.06f, 0.08f, 0.15f, 0.5f),
            ShadowOffset = new Vector2(0f, -MathF.Max(2f, size * 0.06f)),
            RaycastTarget = false,
            WordWrap = false,
            AutoSize = true,
            MaxSize = size,
            MinSize = size * 0.45f,
        });
        return label;
    }

    /// <summary>Dark text for cream panels.</summary>
    public static Label InkText(Transform parent, string name, string text, float size, Vector2 anchor, Vector2 box, Vector2 offset = default)
    {
        var label = Text(parent, name, text, size, anchor, box, offset);
        label.Color = Ink;
        label.OutlineWidth = 0f;
        label.ShadowOffset = Vector2.Zero;
        return label;
    }

    /// <summary>Makes the label show the key's translation and follow every change of language.</summary>
    public static Label Translated(Label label, string key)
    {
        label.SceneObject.AddComponent(new LocalizedLabel { label = label }).SetKey(key);
        return label;
    }

    /// <summary>A rounded slab button in a face colour, with its caption.</summary>
    public static Button SlabButton(Transform parent, string name, SKColor face, Vector2 anchor, Vector2 size, Vector2 offset = default)
    {
        var rt = Place(parent, name, anchor, size, offset);
        var image = rt.SceneObject.AddComponent(new Image { Sprite = ButtonArt.Slab(face, ButtonState.Normal), Type = ImageType.Sliced });
        return rt.SceneObject.AddComponent(new Button
        {
            TargetGraphic = image,
            SinkOffset = 6f,
        });
    }

    /// <summary>The caption of a slab button, over the face and above the lip.</summary>
    public static Label Caption(Button button, string text, float size, float leftInset = 0f)
    {
        var rt = RectTransform.Create("Caption", button.Transform);
        rt.AnchorMin = Vector2.Zero;
        rt.AnchorMax = Vector2.One;
        rt.OffsetMin = new Vector2(18f + leftInset, 14f);
        rt.OffsetMax = new Vector2(-18f, -6f);
        var label = rt.SceneObject.AddComponent(new Label
        {
            Text = text,
            FontSize = size,
            Alignment = TextAnchor.MiddleCenter,
            Color = Color.White,
            OutlineColor = Ink,
            OutlineWidth = MathF.Max(3f, size * 0.09f),
            RaycastTarget = false,
            WordWrap = false,
            AutoSize = true,
            MaxSize = size,
            MinSize = size * 0.4f,
        });
        return label;
    }

    public static Sprite IconSprite(Icon icon, int size = 128) => IconArt.Sprite(icon, size);

    /// <summary>A picture of a drawn icon, for inline use in labels.</summary>
    public static SKImage IconImage(Icon icon, int size = 96)
    {
        using var bitmap = PictureCanvas.Draw(size, size, c => IconArt.Draw(c, icon, size));
        return SKImage.FromBitmap(bitmap);
    }
}
