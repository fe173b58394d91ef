using System.Numerics;
using Ropeburn.Content.Kits.Pictures;
using Ropeburn.Content.Screens.Level;
using Ropeburn.Platform;
using Ropeburn.Platform.Ui;
using Ropeburn.Screens;
using Ropeburn.Vehicles;
using SkiaSharp;

namespace Ropeburn.Content.Garage;

/// <summary>The garage's tile templates and its slot indicator: a vehicle tile, a part tile with its name, a paint tile with its swatch.</summary>
public static class GarageTiles
{
    public static readonly Vector2 TileSize = new(124f, 124f);
    public const float TilePitch = 136f;
    public static readonly Vector2 IndicatorSize = new(196f, 58f);
    public const float IndicatorPitch = 66f;

    public static Template Vehicle() => new("Vehicle Tile", static root => Build<CarTile>(root, named: false, paint: false));

    public static Template Part() => new("Part Tile", static root => Build<PartTile>(root, named: true, paint: false));

    public static Template Paint() => new("Paint Tile", static root => Build<PaintTile>(root, named: false, paint: true));

    private static void Build<T>(SceneObject root, bool named, bool paint) where T : CarTile, new()
    {
        var rt = RectTransform.Create("Tile", root.Transform);
        rt.SizeDelta = TileSize;
        var face = rt.SceneObject.AddComponent(new Image { Sprite = TileArt.Tile(false), Type = ImageType.Sliced });
        var button = rt.SceneObject.AddComponent(new Button { TargetGraphic = face, SinkOffset = 4f });
        var icon = ScreenKit.Picture(rt, "Icon", TileArt.Tile(false), new Vector2(0.5f, named ? 0.58f : 0.5f), named ? new Vector2(96f, 80f) : new Vector2(112f, 112f));
        icon.PreserveAspect = true;
        Image? swatch = null;
        if (paint)
        {
            icon.Sprite = PaintRing;
            swatch = ScreenKit.Picture(rt, "Swatch", PaintBlob, new Vector2(0.5f, 0.5f), new Vector2(84f, 84f));
        }
        Label? text = null;
        if (named)
        {
            text = ScreenKit.InkText(rt, "Name", string.Empty, 19f, new Vector2(0.5f, 0f), new Vector2(TileSize.X - 30f, 30f), new Vector2(0f, 26f));
            // Long names (Spanish, Portuguese, Russian bumpers) take a second line rather than shrink to nothing.
            text.WordWrap = true;
            text.SceneObject.AddComponent(new Arbolith.Localization.LocalizedLabel { label = text });
        }
        var frame = ScreenKit.Picture(rt, "Selected Frame", Frame(), new Vector2(0.5f, 0.5f), TileSize + new Vector2(8f, 8f));
        frame.Type = ImageType.Sliced;
        frame.SceneObject.SetActive(false);
        var veil = ScreenKit.Picture(rt, "Locked", TileArt.LockedVeil(named), new Vector2(0.5f, 0.5f), TileSize);
        veil.Type = ImageType.Sliced;
        Dot(rt, 32f, new Vector2(-12f, -12f));
        // The row's group keeps one tile on: the last owned pick.
        var tile = root.AddComponent(new T { button = button, icon = icon, textLabel = text, selector = frame.SceneObject, locked = veil.SceneObject, getGroupOnStart = true });
        if (tile is PaintTile p)
            p.paint = swatch;
    }

    /// <summary>
    /// A pulsing red dot in a corner: the dot pulses on a holder of its own, so that stopping it hides the dot while
    /// the holder's object says whether it is wanted at all.
    /// </summary>
    public static RedDot Dot(Transform parent, float size, Vector2 offset)
    {
        var holder = ScreenKit.Place(parent, "Red Dot", new Vector2(1f, 1f), new Vector2(size, size), offset);
        var dot = ScreenKit.Picture(holder, "Dot", TileArt.NewDot(), new Vector2(0.5f, 0.5f), new Vector2(size, size));
        return holder.SceneObject.AddComponent(new RedDot { content = dot.Transform });
    }

    /// <summary>The selection's frame: a thick go-green rim around the tile, open in the middle.</summary>
    private static Platform.Rendering.Sprite Frame() => PictureCanvas.Sprite("TileFrame", 128, 128, static c =>
    {
        using var rim = PictureCanvas.Stroke(Palette.Go, 8f);
        c.DrawRoundRect(new SKRect(6, 6, 122, 122), 24, 24, rim);
        using var inner = PictureCanvas.Stroke(Palette.WithAlpha(SKColors.White, 0.9f), 2.5f);
        c.DrawRoundRect(new SKRect(11, 11, 117, 117), 20, 20, inner);
    }, TileArt.Border);

    /// <summary>The dark ring a paint tile shows under its swatch.</summary>
    public static Platform.Rendering.Sprite PaintRing => paintRing ??= Swatch(false);

    /// <summary>The white blob that a paint tile tints with the paint.</summary>
    public static Platform.Rendering.Sprite PaintBlob => paintBlob ??= Swatch(true);

    private static Platform.Rendering.Sprite? paintRing;
    private static Platform.Rendering.Sprite? paintBlob;

    /// <summary>A round swatch: a dark ring for the tile, or the white blob that a paint tints.</summary>
    private static Platform.Rendering.Sprite Swatch(bool blob) => PictureCanvas.Sprite(blob ? "PaintBlob" : "PaintRing", 128, 128, c =>
    {
        if (blob)
        {
            using var fill = PictureCanvas.Fill(SKColors.White);
            fill.Shader = SKShader.CreateRadialGradient(new SKPoint(52, 46), 70, [SKColors.White, SKColor.Parse("#D8D8D8")], SKShaderTileMode.Clamp);
            c.DrawCircle(64, 64, 50, fill);
            using var shine = PictureCanvas.Fill(Palette.WithAlpha(SKColors.White, 0.55f));
            c.DrawOval(new SKRect(38, 30, 66, 48), shine);
        }
        else
        {
            using var ring = PictureCanvas.Fill(Palette.WithAlpha(Palette.Ink, 0.85f));
            c.DrawCircle(64, 64, 56, ring);
        }
    });

    /// <summary>A slot's button: its name on a cream slab that turns green while the slot is open.</summary>
    public static Template Indicator() => new("Slot Indicator", static root =>
    {
        var rt = RectTransform.Create("Indicator", root.Transform);
        rt.SizeDelta = IndicatorSize;
        var off = ButtonArt.Slab(Palette.Panel, Kits.Pictures.ButtonState.Normal, "IndicatorOff");
        var on = ButtonArt.Slab(Palette.Go, Kits.Pictures.ButtonState.Normal, "IndicatorOn");
        var face = rt.SceneObject.AddComponent(new Image { Sprite = off, Type = ImageType.Sliced });
        var button = rt.SceneObject.AddComponent(new Button { TargetGraphic = face, SinkOffset = 5f });
        var label = ScreenKit.Caption(button, string.Empty, 24f);
        label.Color = ScreenKit.Ink;
        label.OutlineWidth = 0f;
        label.SceneObject.AddComponent(new Arbolith.Localization.LocalizedLabel { label = label });
        Dot(rt, 28f, new Vector2(-8f, -8f));
        var indicator = root.AddComponent(new Ropeburn.Vehicles.Indicator { button = button, nameLabel = label });
        button.OnClick.AddListener(indicator.OnClicked);
        indicator.OnChanged.AddListener(isOn =>
        {
            face.Sprite = isOn ? on : off;
            label.Color = isOn ? Color.White : ScreenKit.Ink;
            label.OutlineWidth = isOn ? 2.5f : 0f;
        });
    });
}
