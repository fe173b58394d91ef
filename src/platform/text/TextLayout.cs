using SkiaSharp;

namespace Ropeburn.Platform.Text;

/// <summary>
/// Lays out a label's text in pixels: splits it into pieces by style, face and direction, shapes each
/// piece, breaks lines to the width, puts each line in visual order and, when asked, finds the largest
/// font size that fits. It runs only when a label's text or look changes, never every frame.
/// </summary>
public sealed class TextLayout
{
    const float Epsilon = 0.01f;
    const float SpriteScale = 1.1f;
    const string Ellipsis = "\u2026";

    readonly RichText rich = new();
    readonly List<TextPiece> pieces = new();
    readonly List<TextPiece> scratch = new();
    byte[] levels = Array.Empty<byte>();
    readonly Dictionary<float, (float, float, float)> metrics = new();

    public TextLayout(FontChain fonts)
    {
        Fonts = fonts;
    }

    public FontChain Fonts { get; }
    public List<TextLine> Lines { get; } = new();

    /// <summary>The plain text after markup, which character indices refer to.</summary>
    public string Plain => rich.Plain;

    /// <summary>The widest line, in pixels.</summary>
    public float Width { get; private set; }

    public float Height { get; private set; }

    /// <summary>The font size, in label units, that the layout was made at (the auto-size result).</summary>
    public float FontSize { get; private set; }

    /// <summary>True when every line fits the width and height given.</summary>
    public bool Fits { get; private set; }

    /// <summary>True when a word wider than the line had to be broken between its letters.</summary>
    public bool BrokeWords { get; private set; }

    /// <summary>True when lines were left out or shortened to fit.</summary>
    public bool Truncated { get; private set; }

    /// <summary>Lays out <paramref name="markup"/> in a box of <paramref name="width"/> by <paramref name="height"/> label units.</summary>
    public void Build(string markup, in TextStyle style, float width, float height, float pixelScale)
    {
        // The outline stands out on every side, so the letters themselves get that much less room.
        var outline = MathF.Max(0, style.OutlineWidth) * pixelScale * 2;
        var w = MathF.Max(1, width * pixelScale - outline);
        var h = MathF.Max(1, height * pixelScale - outline);
        if (style.AutoSize)
        {
            var lo = MathF.Max(1f, MathF.Min(style.MinSize, style.MaxSize));
            var hi = MathF.Max(lo, style.MaxSize);
            Run(markup, style, hi, w, h, pixelScale);
            if (!Fits)
            {
                // Whole and half sizes are enough; finer steps change nothing that can be seen.
                var best = lo;
                var a = (int)MathF.Ceiling(lo * 2);
                var b = (int)MathF.Floor(hi * 2) - 1;
                while (a <= b)
                {
                    var mid = (a + b) / 2;
                    Run(markup, style, mid / 2f, w, h, pixelScale);
                    if (Fits)
                    {
                        best = mid / 2f;
                        a = mid + 1;
                    }
                    else
                    {
                        b = mid - 1;
                    }
                }
                Run(markup, style, best, w, h, pixelScale);
            }
        }
        else
        {
            Run(markup, style, style.FontSize, w, h, pixelScale);
        }
        if (style.Overflow != TextOverflow.Overflow && !Fits)
        {
            Cut(style, w, h);
        }
    }

    void Run(string markup, in TextStyle style, float size, float w, float h, float pixelScale)
    {
        FontSize = size;
        Truncated = false;
        BrokeWords = false;
        rich.Parse(markup, style.Color, size, style.Bold, style.RichText);
        if (style.UpperCase)
            rich.ToUpper(style.Culture ?? System.Globalization.CultureInfo.InvariantCulture);
        Segment(style, pixelScale);
        foreach (var p in pieces) Shape(p);
        BreakLines(style.Wrap ? w : float.PositiveInfinity);
        Measure(style, pixelScale);
        // A word broken between its letters does not count as fitting, so auto-size shrinks the text
        // first and breaks words only when even the smallest size is too wide.
        Fits = Height <= h + Epsilon && Width <= w + Epsilon && !BrokeWords;
    }

    void Segment(in TextStyle style, float pixelScale)
    {
        pieces.Clear();
        var text = rich.Plain;
        if (levels.Length < text.Length) levels = new byte[text.Length];
        Bidi.Resolve(text, levels, style.RightToLeft);
        var spans = rich.Spans;
        var spanIndex = 0;
        TextPiece? current = null;
        SKTypeface? face = null;
        var previousCp = 0;
        var i = 0;
        while (i < text.Length)
        {
            while (spanIndex < spans.Count - 1 && i >= spans[spanIndex].End) spanIndex++;
            var span = spans[spanIndex];
            var cp = CodePoints.At(text, i, out var units);
            var kind = cp == '\n' ? TextPieceKind.LineEnd
                : span.Sprite != null ? TextPieceKind.Sprite
                : cp == ' ' || cp == '\t' || cp == 0x3000 ? TextPieceKind.Space
                : TextPieceKind.Text;
            if (kind != TextPieceKind.Sprite && kind != TextPieceKind.LineEnd)
            {
                face = Fonts.FaceFor(cp, face);
            }
            var cjk = kind == TextPieceKind.Text && (Scripts.BreaksAnywhere(cp) || Scripts.BreaksAnywhere(previousCp));
            var size = span.Size * pixelScale;
            var startNew = current == null
                || kind != current.Kind
                || kind == TextPieceKind.LineEnd || kind == TextPieceKind.Sprite
                || current.Face != face && kind != TextPieceKind.LineEnd
                || current.Level != levels[i]
                || current.Color != span.Color || current.Size != size || current.Bold != span.Bold
                || cjk;
            if (startNew)
            {
                var previousKind = current?.Kind ?? TextPieceKind.LineEnd;
                current = new TextPiece
                {
                    Start = i,
                    Kind = kind,
                    Face = kind == TextPieceKind.Sprite ? Fonts.Primary : face,
                    Level = levels[i],
                    Color = span.Color,
                    Size = size,
                    Bold = span.Bold,
                    Sprite = span.Sprite,
                    BreakBefore = previousKind is TextPieceKind.Space or TextPieceKind.LineEnd || kind is TextPieceKind.Space or TextPieceKind.LineEnd || cjk,
                };
                pieces.Add(current);
            }
            current!.Length = i + units - current.Start;
            previousCp = cp;
            i += units;
        }
    }

    void Shape(TextPiece p)
    {
        switch (p.Kind)
        {
            case TextPieceKind.LineEnd:
                p.Width = 0;
                p.Glyphs = Array.Empty<ushort>();
                p.Offsets = Array.Empty<SKPoint>();
                return;
            case TextPieceKind.Sprite:
                p.Width = p.Size * SpriteScale;
                return;
        }
        using var font = p.MakeFont();
        var shaper = Fonts.ShaperFor(p.Face!);
        var piece = rich.Plain.Substring(p.Start, p.Length);
        var result = shaper.Shape(piece, 0, 0, font);
        var count = result.Codepoints.Length;
        var glyphs = new ushort[count];
        for (var g = 0; g < count; g++) glyphs[g] = (ushort)result.Codepoints[g];
        p.Glyphs = glyphs;
        p.GlyphChars = CharsOfClusters(piece, p.Start, result.Clusters);
        p.Offsets = result.Points;
        p.Width = result.Width;
        if (p.Kind == TextPieceKind.Space && p.Width <= 0)
        {
            p.Width = font.MeasureText(" ") * p.Length;
        }
    }

    void BreakLines(float maxWidth)
    {
        Lines.Clear();
        var line = new TextLine();
        Lines.Add(line);
        var contentWidth = 0f; // up to the last non-space piece
        var runningWidth = 0f; // including trailing spaces
        var k = 0;
        while (k < pieces.Count)
        {
            var p = pieces[k];
            if (p.Kind == TextPieceKind.LineEnd)
            {
                line.Pieces.Add(p);
                line = new TextLine();
                Lines.Add(line);
                contentWidth = runningWidth = 0;
                k++;
                continue;
            }
            if (p.Kind == TextPieceKind.Space)
            {
                line.Pieces.Add(p);
                runningWidth += p.Width;
                k++;
                continue;
            }
            // A word: this piece and the ones glued to it.
            var end = k + 1;
            var wordWidth = p.Width;
            while (end < pieces.Count && !pieces[end].BreakBefore)
            {
                wordWidth += pieces[end].Width;
                end++;
            }
            if (contentWidth > 0 && runningWidth + wordWidth > maxWidth + Epsilon)
            {
                line = new TextLine();
                Lines.Add(line);
                runningWidth = 0;
                contentWidth = 0;
            }
            if (wordWidth > maxWidth + Epsilon && Explode(k, end))
            {
                // A word wider than the whole line (a long name, an address) breaks between its letters.
                continue;
            }
            for (var j = k; j < end; j++) line.Pieces.Add(pieces[j]);
            runningWidth += wordWidth;
            contentWidth = runningWidth;
            k = end;
        }
    }

    /// <summary>
    /// Splits the pieces of one word into single characters, each of which may start a line. Right-to-left
    /// words stay whole, since their letters join and a break between them would change their shapes.
    /// </summary>
    bool Explode(int start, int end)
    {
        var letters = 0;
        for (var j = start; j < end; j++)
        {
            var p = pieces[j];
            if (p.Kind != TextPieceKind.Text || p.IsRightToLeft) return false;
            letters += p.Length;
        }
        if (letters <= 1 || end - start == letters) return false;
        var split = new List<TextPiece>(letters);
        for (var j = start; j < end; j++)
        {
            var p = pieces[j];
            var i = p.Start;
            while (i < p.Start + p.Length)
            {
                CodePoints.At(rich.Plain, i, out var units);
                var single = new TextPiece
                {
                    Start = i,
                    Length = units,
                    Kind = TextPieceKind.Text,
                    Face = p.Face,
                    Level = p.Level,
                    Color = p.Color,
                    Size = p.Size,
                    Bold = p.Bold,
                    BreakBefore = true,
                };
                Shape(single);
                split.Add(single);
                i += units;
            }
        }
        BrokeWords = true;
        // The first letter may only break where the word could.
        split[0].BreakBefore = pieces[start].BreakBefore;
        pieces.RemoveRange(start, end - start);
        pieces.InsertRange(start, split);
        return true;
    }

    void Measure(in TextStyle style, float pixelScale)
    {
        var baseMetrics = MetricsOfPrimary(FontSize * pixelScale);
        Width = 0;
        var top = 0f;
        foreach (var line in Lines)
        {
            var ascent = 0f;
            var descent = 0f;
            var gap = 0f;
            foreach (var p in line.Pieces)
            {
                var m = MetricsOfPrimary(p.Size);
                ascent = MathF.Max(ascent, m.ascent);
                descent = MathF.Max(descent, m.descent);
                gap = MathF.Max(gap, m.gap);
            }
            if (ascent == 0)
            {
                // An empty line (two line breaks in a row) is as tall as a line of the base size.
                (ascent, descent, gap) = baseMetrics;
            }
            var height = (ascent + descent + gap) * style.LineSpacing;
            line.Top = top;
            line.Baseline = top + ascent + gap * 0.5f * style.LineSpacing;
            line.Height = height;
            top += height;
            Order(line);
            Width = MathF.Max(Width, line.Width);
        }
        // The last line ends at its descent; the gap below it is not part of the block.
        Height = Lines.Count == 0 ? 0 : top;
    }

    (float ascent, float descent, float gap) MetricsOfPrimary(float sizePx)
    {
        if (metrics.TryGetValue(sizePx, out var known)) return known;
        using var font = new SKFont(Fonts.Primary, sizePx);
        font.GetFontMetrics(out var m);
        known = (-m.Ascent, m.Descent, m.Leading);
        metrics[sizePx] = known;
        return known;
    }

    /// <summary>Puts a line's pieces into visual order and gives each its x; trailing spaces do not count.</summary>
    void Order(TextLine line)
    {
        var visibleEnd = line.Pieces.Count;
        while (visibleEnd > 0 && line.Pieces[visibleEnd - 1].Kind is TextPieceKind.Space or TextPieceKind.LineEnd) visibleEnd--;
        scratch.Clear();
        var lineLevels = new byte[visibleEnd];
        for (var i = 0; i < visibleEnd; i++) lineLevels[i] = line.Pieces[i].Level;
        var order = new int[visibleEnd];
        Bidi.Reorder(lineLevels, order);
        for (var i = 0; i < visibleEnd; i++) scratch.Add(line.Pieces[order[i]]);
        line.Pieces.Clear();
        line.Pieces.AddRange(scratch);
        var x = 0f;
        foreach (var p in line.Pieces)
        {
            p.X = x;
            x += p.Width;
        }
        line.Width = x;
    }

    /// <summary>Leaves out the lines below the box and, for an ellipsis, shortens the last one kept.</summary>
    void Cut(in TextStyle style, float w, float h)
    {
        var keep = 0;
        while (keep < Lines.Count && Lines[keep].Top + Lines[keep].Height <= h + Epsilon) keep++;
        if (keep == 0) keep = 1;
        var dropped = keep < Lines.Count;
        if (dropped)
        {
            Lines.RemoveRange(keep, Lines.Count - keep);
        }
        var last = Lines[^1];
        if (style.Overflow == TextOverflow.Ellipsis && (dropped || last.Width > w + Epsilon))
        {
            // Work in logical order again: the end of the text is what gives way.
            last.Pieces.Sort((a, b) => a.Start.CompareTo(b.Start));
            var template = last.Pieces.Count > 0 ? last.Pieces[^1] : pieces[0];
            var dots = new TextPiece
            {
                Start = template.Start + template.Length,
                Kind = TextPieceKind.Text,
                Face = Fonts.Primary,
                Level = 0,
                Color = template.Color,
                Size = template.Size,
                Bold = template.Bold,
            };
            ShapeString(dots, Ellipsis);
            float Total()
            {
                var sum = 0f;
                foreach (var p in last.Pieces) sum += p.Width;
                return sum;
            }
            while (last.Pieces.Count > 0 && (Total() + dots.Width > w + Epsilon || last.Pieces[^1].Kind == TextPieceKind.Space))
            {
                last.Pieces.RemoveAt(last.Pieces.Count - 1);
            }
            dots.Level = last.Pieces.Count > 0 ? last.Pieces[^1].Level : (byte)0;
            last.Pieces.Add(dots);
            Order(last);
        }
        Width = 0;
        foreach (var line in Lines) Width = MathF.Max(Width, line.Width);
        Height = last.Top + last.Height;
        Truncated = true;
    }

    /// <summary>The shaper reports clusters as UTF-8 byte offsets; this turns them into character indices.</summary>
    static int[] CharsOfClusters(string piece, int start, uint[] clusters)
    {
        var byteToChar = new int[System.Text.Encoding.UTF8.GetByteCount(piece) + 1];
        var b = 0;
        for (var i = 0; i < piece.Length; i++)
        {
            var cp = CodePoints.At(piece, i, out var units);
            var bytes = cp < 0x80 ? 1 : cp < 0x800 ? 2 : cp < 0x10000 ? 3 : 4;
            for (var k = 0; k < bytes && b + k < byteToChar.Length; k++) byteToChar[b + k] = start + i;
            b += bytes;
            i += units - 1;
        }
        var chars = new int[clusters.Length];
        for (var g = 0; g < clusters.Length; g++)
        {
            var c = (int)Math.Min(clusters[g], (uint)(byteToChar.Length - 1));
            chars[g] = byteToChar[c];
        }
        return chars;
    }

    void ShapeString(TextPiece p, string text)
    {
        using var font = p.MakeFont();
        var result = Fonts.ShaperFor(p.Face!).Shape(text, 0, 0, font);
        var glyphs = new ushort[result.Codepoints.Length];
        for (var g = 0; g < glyphs.Length; g++) glyphs[g] = (ushort)result.Codepoints[g];
        p.Glyphs = glyphs;
        p.Offsets = result.Points;
        p.Width = result.Width;
    }
}
