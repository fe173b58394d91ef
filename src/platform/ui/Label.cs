using System.Numerics;
using Ropeburn.Platform.Rendering;
using Ropeburn.Platform.Text;
using SkiaSharp;

namespace Ropeburn.Platform.Ui;

/// <summary>
/// Text on the canvas: shaped with the font chain, drawn by Skia with its outline and shadow into a
/// picture at the canvas's pixel scale, and shown on one quad. The picture is drawn again only when the
/// text, the look, the rectangle's size or the scale changes; small pictures share the UI atlas, and a
/// label that changes every frame (a counter) keeps a texture of its own so the atlas is not re-sent.
/// </summary>
public class Label : Graphic
{
    // Redraws this close together, three in a row, mark a label as changing often (a counter); a label
    // set up over its first frames (text, then layout) is not one.
    const int VolatileFrames = 30;
    const int VolatileStreak = 2;

    string text = "";
    TextStyle style = new();
    FontChain? fonts;
    TextLayout? layout;
    // Labels are drawn on the main thread one at a time, into one buffer that grows to the largest.
    static byte[] scratchPixels = [];

    LabelPicture picture = LabelPicture.Empty;
    bool pictureHandedOut;
    AtlasSlot? slot;
    Texture2D? ownTexture;
    bool pictureDirty = true;
    float renderedScale;
    Vector2 renderedSize;
    long lastRenderFrame = -1000;
    bool isVolatile;
    int streak;
    CharacterEffects? effects;
    RichText? countParser;
    string? countedText;
    bool countedRich;
    int characterCount;
    Vector2 preferred;
    float preferredForWidth;
    bool preferredValid;

    public string Text
    {
        get => text;
        set
        {
            value ??= "";
            if (text == value) return;
            text = value;
            Invalidate();
        }
    }

    public float FontSize { get => style.FontSize; set => SetStyle(style with { FontSize = value }); }
    public TextAnchor Alignment { get => style.Alignment; set => SetStyle(style with { Alignment = value }); }
    public bool WordWrap { get => style.Wrap; set => SetStyle(style with { Wrap = value }); }
    public TextOverflow Overflow { get => style.Overflow; set => SetStyle(style with { Overflow = value }); }
    public bool AutoSize { get => style.AutoSize; set => SetStyle(style with { AutoSize = value }); }
    public float MinSize { get => style.MinSize; set => SetStyle(style with { MinSize = value }); }
    public float MaxSize { get => style.MaxSize; set => SetStyle(style with { MaxSize = value }); }
    public bool Bold { get => style.Bold; set => SetStyle(style with { Bold = value }); }
    public bool RichText { get => style.RichText; set => SetStyle(style with { RichText = value }); }
    public float LineSpacing { get => style.LineSpacing; set => SetStyle(style with { LineSpacing = value }); }
    public Color OutlineColor { get => FromSk(style.OutlineColor); set => SetStyle(style with { OutlineColor = ToSk(value) }); }
    public float OutlineWidth { get => style.OutlineWidth; set => SetStyle(style with { OutlineWidth = value }); }
    public Color ShadowColor { get => FromSk(style.ShadowColor); set => SetStyle(style with { ShadowColor = ToSk(value) }); }

    /// <summary>Shadow offset in canvas units, y up; zero draws none.</summary>
    public Vector2 ShadowOffset { get => style.ShadowOffset; set => SetStyle(style with { ShadowOffset = value }); }

    public float ShadowBlur { get => style.ShadowBlur; set => SetStyle(style with { ShadowBlur = value }); }

    /// <summary>Null follows the first strong letter of the text; true or false fixes the direction.</summary>
    public bool? RightToLeft { get => style.RightToLeft; set => SetStyle(style with { RightToLeft = value }); }

    /// <summary>Shows the text in capitals, the label's style rather than the text's own case.</summary>
    public bool UpperCase { get => style.UpperCase; set => SetStyle(style with { UpperCase = value }); }

    /// <summary>The language of the text, for the rules of its capitals; invariant when unset.</summary>
    public System.Globalization.CultureInfo? Culture { get => style.Culture; set => SetStyle(style with { Culture = value }); }

    /// <summary>The set of inline pictures looked up first for the text's sprite tags; none for the shared names.</summary>
    public string? SpriteSet { get => style.SpriteSet; set => SetStyle(style with { SpriteSet = value }); }

    /// <summary>The whole look at once, for templates that share one style between labels.</summary>
    public TextStyle Style
    {
        get => style with { Color = ToSk(Color) };
        set
        {
            Color = FromSk(value.Color);
            SetStyle(value);
        }
    }

    /// <summary>The faces to draw with; the default chain unless set.</summary>
    public FontChain Fonts
    {
        get => fonts ?? FontChain.Default;
        set
        {
            fonts = value;
            layout = null;
            Invalidate();
        }
    }

    /// <summary>The font size the last layout used; with auto-size, the size that fitted.</summary>
    public float FontSizeUsed => layout?.FontSize ?? style.FontSize;

    /// <summary>The number of characters after markup, inline sprites counting one each.</summary>
    public int CharacterCount
    {
        get
        {
            // Asked every frame by animated titles: parse the markup once per text, without a layout.
            if (countedText != text || countedRich != style.RichText)
            {
                countParser ??= new RichText();
                countParser.Parse(text, SKColors.White, 1, richText: style.RichText);
                characterCount = countParser.Plain.Length;
                countedText = text;
                countedRich = style.RichText;
            }
            return characterCount;
        }
    }

    /// <summary>Moves one character by <paramref name="offset"/> canvas units (y up) from where the layout put it.</summary>
    public void SetCharacterOffset(int index, Vector2 offset)
    {
        effects ??= new CharacterEffects();
        if (effects.OffsetOf(index) == offset) return;
        effects.SetOffset(index, offset);
        Invalidate();
    }

    /// <summary>Draws one character in its own colour, over any colour tag.</summary>
    public void SetCharacterColor(int index, Color color)
    {
        effects ??= new CharacterEffects();
        var sk = ToSk(color);
        if (effects.ColorOf(index) == sk) return;
        effects.SetColor(index, sk);
        Invalidate();
    }

    /// <summary>Puts every character back where and as the layout made it.</summary>
    public void ClearCharacterEffects()
    {
        if (effects == null) return;
        effects = null;
        Invalidate();
    }

    public override Texture2D MainTexture => slot?.Texture ?? ownTexture ?? UiAtlas.Shared.White.Texture;

    /// <summary>The picture the label shows now, for tests and tools.</summary>
    public LabelPicture Picture
    {
        get
        {
            pictureHandedOut = true;
            return picture;
        }
    }

    /// <summary>Width of the text on one line and height of it wrapped to the current width, in canvas units.</summary>
    public override Vector2 PreferredSize
    {
        get
        {
            // Layouts ask every frame; the answer changes only with the text, the look or the width.
            var rectWidth = RectTransform.Rect.Width;
            if (preferredValid && rectWidth == preferredForWidth) return preferred;
            var measure = new TextLayout(Fonts);
            var s = style with { Color = ToSk(Color), AutoSize = false, Overflow = TextOverflow.Overflow };
            measure.Build(text, s with { Wrap = false }, float.PositiveInfinity, float.PositiveInfinity, 1f);
            var width = measure.Width;
            if (style.Wrap && rectWidth > 0 && rectWidth < width)
            {
                measure.Build(text, s, rectWidth, float.PositiveInfinity, 1f);
            }
            preferred = new Vector2(MathF.Ceiling(width), MathF.Ceiling(measure.Height));
            preferredForWidth = rectWidth;
            preferredValid = true;
            return preferred;
        }
    }

    /// <summary>The height the text needs when wrapped to <paramref name="width"/> canvas units.</summary>
    public float PreferredHeightFor(float width)
    {
        var measure = new TextLayout(Fonts);
        measure.Build(text, style with { Color = ToSk(Color), AutoSize = false, Overflow = TextOverflow.Overflow }, width, float.PositiveInfinity, 1f);
        return MathF.Ceiling(measure.Height);
    }

    void SetStyle(TextStyle next)
    {
        next = next with { Color = style.Color };
        if (next == style) return;
        style = next;
        Invalidate();
    }

    void Invalidate()
    {
        pictureDirty = true;
        preferredValid = false;
        SetVerticesDirty();
    }

    private protected override void OnCopied()
    {
        layout = null;
        picture = LabelPicture.Empty;
        pictureHandedOut = false;
        slot = null;
        ownTexture = null;
        pictureDirty = true;
        renderedScale = 0f;
        countParser = null;
        countedText = null;
        effects = null;
        preferredValid = false;
    }

    void OnSpriteChanged(string name)
    {
        // A picture of a set ("set/0") is shown by its own name ("0") in the text.
        var shown = name[(name.LastIndexOf('/') + 1)..];
        if (text.Contains(shown, StringComparison.OrdinalIgnoreCase)) Invalidate();
    }

    // The canvas scale alone sets the picture's resolution: a label that pops in by a scale tween keeps
    // its picture rather than drawing it again every frame of the tween.
    protected override bool NeedsRebuild() => PixelScale() != renderedScale;

    Color lastColor = new(-1, -1, -1, -1);

    float PixelScale() => MathF.Max(0.05f, DrawScale > 0 ? DrawScale : Canvas?.ScaleFactor ?? 1f);

    void EnsureLayout(Vector2 size, float scale)
    {
        layout ??= new TextLayout(Fonts);
        var s = style with { Color = ToSk(Color) };
        layout.Build(text, s, size.X, size.Y, scale);
    }

    protected override void Populate(UiMesh mesh, Rect rect)
    {
        var scale = PixelScale();
        if (pictureDirty || scale != renderedScale || rect.Size != renderedSize || Color != lastColor)
        {
            Render(rect.Size, scale);
        }
        if (picture.IsEmpty) return;
        var min = new Vector2(rect.X + picture.Left / scale, rect.Y + picture.Bottom / scale);
        var max = min + new Vector2(picture.Width / scale, picture.Height / scale);
        var uv = slot?.Uv ?? new Rect(0, 0, 1, 1);
        mesh.AddQuad(min, max, uv.Min, uv.Max, Color.White);
    }

    void Render(Vector2 size, float scale)
    {
        var frame = Time.FrameCount;
        streak = lastRenderFrame >= 0 && frame - lastRenderFrame < VolatileFrames ? streak + 1 : 0;
        isVolatile = streak >= VolatileStreak;
        lastRenderFrame = frame;
        pictureDirty = false;
        renderedScale = scale;
        renderedSize = size;
        lastColor = Color;
        EnsureLayout(size, scale);
        var s = style with { Color = ToSk(Color) };
        var drawn = TextRasterizer.Draw(layout!, s, size.X, size.Y, scale, effects, ref scratchPixels, out var w, out var h, out var left, out var bottom);
        ReleaseSlot();
        if (!drawn)
        {
            picture = LabelPicture.Empty;
            return;
        }
        // A picture that goes into the atlas is copied there from the shared buffer and keeps no pixels of its own.
        if (!isVolatile && UiAtlas.Shared.TryAdd(w, h, scratchPixels, out var added))
        {
            slot = added;
            picture = LabelPicture.InAtlas(added, left, bottom);
            return;
        }
        picture = new LabelPicture(w, h, scratchPixels.AsSpan(0, w * h * 4).ToArray(), left, bottom);
        if (ownTexture == null)
        {
            ownTexture = new Texture2D(picture.Width, picture.Height, picture.Pixels, $"Label {Name}") { MipMaps = false };
        }
        else
        {
            ownTexture.Reinitialize(picture.Width, picture.Height, picture.Pixels);
        }
    }

    protected internal override void OnCreate() => InlineSprites.Changed += OnSpriteChanged;

    protected internal override void OnDestroy()
    {
        InlineSprites.Changed -= OnSpriteChanged;
        ReleaseSlot();
    }

    // Gives the atlas slot back; a picture that was handed out keeps its pixels first, since the slot will hold another's.
    void ReleaseSlot()
    {
        if (slot is not { } old) return;
        if (pictureHandedOut) picture.KeepPixels();
        pictureHandedOut = false;
        UiAtlas.Shared.Remove(old);
        slot = null;
    }

    static SKColor ToSk(Color c)
    {
        Color32 b = c;
        return new SKColor(b.R, b.G, b.B, b.A);
    }

    static Color FromSk(SKColor c) => new(c.Red / 255f, c.Green / 255f, c.Blue / 255f, c.Alpha / 255f);
}
