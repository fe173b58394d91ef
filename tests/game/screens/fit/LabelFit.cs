using Ropeburn.Platform;
using Ropeburn.Platform.Rendering;
using Ropeburn.Platform.Text;
using Ropeburn.Platform.Ui;
using Ropeburn.StandIns.Sdk.Ads;

namespace Ropeburn.Game.Tests.Screens.Fit;

/// <summary>
/// Measures every label that is on screen now: its text must fit its box at the size it is drawn, break no word,
/// keep clear of the visible edge of the picture it stands on (a panel, a button, a pill), run into no other text on
/// that picture and stay in the screen's safe area (the bars beside it show nothing). While a banner shows, no text,
/// no button and no panel of the game lies under its strip.
/// </summary>
internal static class LabelFit
{
    /// <summary>How far, in canvas units, text keeps from the visible edge of what it stands on.</summary>
    public const float Clearance = 6f;

    private static readonly List<Label> labels = [];

    /// <summary>Adds one line per fault to <paramref name="faults"/>, each naming <paramref name="where"/>; gives the number of labels measured.</summary>
    public static int Measure(string where, List<string> faults)
    {
        labels.Clear();
        SceneObject.FindAll(labels);
        var window = Screen.SafeArea;
        var band = Band();
        var measured = 0;
        foreach (var label in labels)
        {
            if (!Shown(label))
                continue;
            var rect = label.RectTransform;
            var box = rect.ScreenRect;
            // Scaled away (a row that pops in from nothing): not on screen yet.
            if (box.Width < 1f || box.Height < 1f)
                continue;
            measured++;
            var scale = rect.Rect.Width > 0 ? box.Width / rect.Rect.Width : 1f;
            var (layout, ink) = Laid(label);
            var size = rect.Rect.Size;
            var name = $"{where}: '{Path(label)}' \"{label.Text}\"";
            if (!layout.Fits)
                faults.Add($"{name} does not fit its {size.X:0}x{size.Y:0} box at {label.FontSizeUsed:0.#}");
            if (layout.BrokeWords)
                faults.Add($"{name} breaks a word");
            // Off the page view's current page, or scrolled out of its mask: not on screen.
            var masked = Clip(label, out var clip);
            var seen = Intersect(ink, Intersect(clip, window));
            if (seen.Width <= 0 || seen.Height <= 0)
            {
                measured--;
                continue;
            }
            if (!masked && !Inside(ink, window, 0f))
                faults.Add($"{name} leaves the screen: {Show(ink)} outside {Show(window)}");
            // The banner's own texts are measured like any other, but they are the banner.
            if (!OnTheBanner(label) && Covered(seen, band))
                faults.Add($"{name} lies under the banner: {Show(seen)}, banner {Show(band)}");
            if (Backing(label) is { } back)
            {
                var visible = Visible(back);
                if (!Inside(ink, visible, Clearance * scale))
                    faults.Add($"{name} touches or leaves '{back.Name}': text {Show(ink)}, visible {Show(visible)}");
            }
            inks.Add((label, ink, name));
        }
        // Two texts on one picture (or on none) never run into each other.
        for (var i = 0; i < inks.Count; i++)
        {
            for (var j = i + 1; j < inks.Count; j++)
            {
                var (a, ra, na) = inks[i];
                var (b, rb, _) = inks[j];
                if (Backing(a) != Backing(b))
                    continue;
                var overlap = Intersect(ra, rb);
                if (overlap.Width > 2f && overlap.Height > 0.25f * MathF.Min(ra.Height, rb.Height))
                    faults.Add($"{na} runs into \"{b.Text}\": {Show(ra)} and {Show(rb)}");
            }
        }
        inks.Clear();
        ButtonsUnder(where, band, faults);
        return measured;
    }

    // The banner's strip as it is drawn, in window pixels; empty without a banner.
    private static Rect Band() =>
        LocalAdNetwork.Banner is { } banner && banner.IsActiveAndEnabled && banner.Transform.Find("Strip") is RectTransform strip ? strip.ScreenRect : default;

    private static bool Covered(Rect r, Rect band) => Intersect(r, band) is { Width: > 0.5f, Height: > 0.5f };

    private static bool OnTheBanner(Component c) => c.GetComponentInParent<LocalAdBanner>() is not null;

    private static readonly List<Selectable> controls = [];

    private static readonly List<Image> pictures = [];

    // A button or a panel the player can see lies above the banner, not under it.
    private static void ButtonsUnder(string where, Rect band, List<string> faults)
    {
        if (band.Height <= 0)
            return;
        controls.Clear();
        SceneObject.FindAll(controls);
        foreach (var control in controls)
        {
            if (control.Transform is RectTransform rt && Seen(control, rt.ScreenRect) is { } seen && Covered(seen, band))
                faults.Add($"{where}: button '{rt.Parent?.SceneObject.Name}/{rt.Name}' lies under the banner: {Show(seen)}, banner {Show(band)}");
        }
        controls.Clear();
        // A sliced picture is a panel, a plate or a pill: its visible edge stays above the strip.
        pictures.Clear();
        SceneObject.FindAll(pictures);
        foreach (var image in pictures)
        {
            if (image.Sprite is null || image.Type != ImageType.Sliced || image.Color.A <= 0.05f)
                continue;
            if (Seen(image, Visible(image)) is { } seen && Covered(seen, band))
                faults.Add($"{where}: panel '{image.RectTransform.Parent?.SceneObject.Name}/{image.Name}' lies under the banner: {Show(seen)}, banner {Show(band)}");
        }
        pictures.Clear();
    }

    // What of a shown element of the game's own screens is on screen, or nothing.
    private static Rect? Seen(Actor item, Rect rect)
    {
        if (!item.IsActiveAndEnabled || OnTheBanner(item))
            return null;
        if (item.GetComponentInParent<Canvas>() is not { } canvas || !canvas.RootCanvas.IsActiveAndEnabled && !DrawnOnItsOwn(item.Transform))
            return null;
        CanvasGroup.Resolve(item.Transform, out var alpha, out _, out _);
        if (alpha <= 0.05f)
            return null;
        Clip(item, out var clip);
        var seen = Intersect(rect, Intersect(clip, Screen.SafeArea));
        return seen.Width >= 1f && seen.Height >= 1f ? seen : null;
    }

    private static readonly List<(Label Label, Rect Ink, string Name)> inks = [];

    // What the masks above the label let through, in window pixels; false when no mask is above it.
    private static bool Clip(Component item, out Rect clip)
    {
        clip = new Rect(-1e6f, -1e6f, 2e6f, 2e6f);
        var masked = false;
        for (var t = item.Transform.Parent; t != null; t = t.Parent)
        {
            if (t.SceneObject.GetComponent<RectMask2D>() is { } mask && mask.IsActiveAndEnabled && t is RectTransform rt)
            {
                clip = Intersect(clip, rt.ScreenRect);
                masked = true;
            }
        }
        return masked;
    }

    private static Rect Intersect(Rect a, Rect b)
    {
        var x0 = MathF.Max(a.X, b.X);
        var y0 = MathF.Max(a.Y, b.Y);
        return new Rect(x0, y0, MathF.Max(0, MathF.Min(a.XMax, b.XMax) - x0), MathF.Max(0, MathF.Min(a.YMax, b.YMax) - y0));
    }

    private static bool Shown(Label label)
    {
        if (!label.IsActiveAndEnabled || label.Text.Trim().Length == 0 || label.Color.A < 0.05f)
            return false;
        if (label.Canvas is not { } canvas || !canvas.RootCanvas.IsActiveAndEnabled && !DrawnOnItsOwn(label.Transform))
            return false;
        CanvasGroup.Resolve(label.Transform, out var alpha, out _, out _);
        return alpha > 0.05f;
    }

    // A canvas that sorts itself under a sleeping screen (the top bar over a crate) is still drawn.
    private static bool DrawnOnItsOwn(Transform item)
    {
        for (var t = item; t != null; t = t.Parent)
        {
            if (t.SceneObject.GetComponent<Canvas>() is { OverrideSorting: true } c && c.IsActiveAndEnabled)
                return true;
        }
        return false;
    }

    /// <summary>Where a shown label's text is drawn, with its outline, in window pixels.</summary>
    internal static Rect InkOf(Label label) => Laid(label).Ink;

    // The label laid out at the size and the pixel scale it is drawn at, as its own layout is (glyphs snap to pixels).
    private static (TextLayout Layout, Rect Ink) Laid(Label label)
    {
        var rect = label.RectTransform;
        var box = rect.ScreenRect;
        var scale = rect.Rect.Width > 0 ? box.Width / rect.Rect.Width : 1f;
        var layout = new TextLayout(label.Fonts);
        var size = rect.Rect.Size;
        var pixels = label.Canvas!.ScaleFactor;
        layout.Build(label.Text, label.Style with { FontSize = label.FontSizeUsed, AutoSize = false }, size.X, size.Y, pixels);
        return (layout, Ink(layout, label, box, scale / pixels, pixels));
    }

    /// <summary>
    /// The text's lines with their outline, in window pixels; <paramref name="scale"/> is window pixels per layout unit,
    /// and <paramref name="pixels"/> layout units per canvas unit.
    /// </summary>
    private static Rect Ink(TextLayout layout, Label label, Rect box, float scale, float pixels)
    {
        var style = label.Style;
        float minX = float.MaxValue, maxX = float.MinValue, minY = float.MaxValue, maxY = float.MinValue;
        var rectW = box.Width / scale;
        var rectH = box.Height / scale;
        var top = ((int)style.Alignment / 3) switch
        {
            0 => 0f,
            1 => (rectH - layout.Height) * 0.5f,
            _ => rectH - layout.Height,
        };
        foreach (var line in layout.Lines)
        {
            if (line.Pieces.Count == 0)
                continue;
            var x = ((int)style.Alignment % 3) switch
            {
                0 => 0f,
                1 => (rectW - line.Width) * 0.5f,
                _ => rectW - line.Width,
            };
            minX = MathF.Min(minX, x);
            maxX = MathF.Max(maxX, x + line.Width);
            minY = MathF.Min(minY, top + line.Top);
            maxY = MathF.Max(maxY, top + line.Top + line.Height);
        }
        if (minX > maxX)
            return new Rect(box.Center.X, box.Center.Y, 0, 0);
        // The outline widens the text; up and down the line's box already holds more than the letters and their outline.
        var grow = style.OutlineWidth * pixels;
        return new Rect(box.X + ((minX - grow) * scale), box.YMax - (maxY * scale), (maxX - minX + (2 * grow)) * scale, (maxY - minY) * scale);
    }

    /// <summary>The nearest picture behind the label that shows a shape of its own: a sliced panel, button or pill.</summary>
    private static Image? Backing(Label label)
    {
        for (var t = label.Transform.Parent; t != null; t = t.Parent)
        {
            if (t.SceneObject.GetComponent<Canvas>() is not null)
                return null;
            if (t.SceneObject.GetComponent<Image>() is { } image && image.IsActiveAndEnabled && image.Sprite is not null
                && image.Type == ImageType.Sliced && image.Color.A > 0.05f && image.RectTransform.ScreenRect.Contains(label.RectTransform.ScreenRect.Center))
                return image;
        }
        return null;
    }

    /// <summary>The picture's rectangle less its see-through margins (shadow and padding), in window pixels.</summary>
    internal static Rect Visible(Image image)
    {
        var r = image.RectTransform.ScreenRect;
        var sprite = image.Sprite!;
        var (left, bottom, right, top) = Margins(sprite);
        var scale = image.RectTransform.Rect.Width > 0 ? r.Width / image.RectTransform.Rect.Width : 1f;
        var b = sprite.Border;
        // The corners keep their size unless the picture is smaller than two of them.
        var sx = b.X + b.Z > image.RectTransform.Rect.Width ? image.RectTransform.Rect.Width / (b.X + b.Z) : 1f;
        var sy = b.Y + b.W > image.RectTransform.Rect.Height ? image.RectTransform.Rect.Height / (b.Y + b.W) : 1f;
        var unit = 100f / sprite.PixelsPerUnit / image.PixelsPerUnitMultiplier * scale;
        return new Rect(r.X + (left * unit * sx), r.Y + (bottom * unit * sy), r.Width - ((left + right) * unit * sx), r.Height - ((bottom + top) * unit * sy));
    }

    private static readonly Dictionary<Sprite, (float, float, float, float)> margins = [];

    private static (float Left, float Bottom, float Right, float Top) Margins(Sprite sprite)
    {
        if (margins.TryGetValue(sprite, out var known))
            return known;
        var t = sprite.Texture;
        var r = sprite.Rect;
        var x0 = (int)r.X;
        var w = (int)r.Width;
        var h = (int)r.Height;
        var rowTop = t.Height - (int)r.Y - h;
        bool Solid(int x, int y) => t.Pixels.Length >= t.Width * t.Height * 4 && t.GetPixel(x0 + x, rowTop + y).A >= 128;
        int left = 0, right = 0, top = 0, bottom = 0;
        while (left < w / 2 && !Solid(left, h / 2)) left++;
        while (right < w / 2 && !Solid(w - 1 - right, h / 2)) right++;
        while (top < h / 2 && !Solid(w / 2, top)) top++;
        while (bottom < h / 2 && !Solid(w / 2, h - 1 - bottom)) bottom++;
        var found = (left, bottom, right, top);
        margins[sprite] = found;
        return found;
    }

    // The clearance is kept across; up and down a line's box holds room above the capitals and below the baseline already.
    private static bool Inside(Rect r, Rect box, float keep) =>
        r.X >= box.X + keep - 0.5f && r.XMax <= box.XMax - keep + 0.5f && r.Y >= box.Y - 0.5f && r.YMax <= box.YMax + 0.5f;

    private static string Show(Rect r) => $"({r.X:0},{r.Y:0})-({r.XMax:0},{r.YMax:0})";

    private static string Path(Label label)
    {
        var parent = label.Transform.Parent;
        return parent is null ? label.Name : $"{parent.SceneObject.Name}/{label.Name}";
    }
}
