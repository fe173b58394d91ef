using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;
using Arbolith.FilteredLogger;
using Arbolith.Text;

namespace Arbolith.Localization;

/// <summary>
/// Lays out a localized label for any component that meets <see cref="ILocalizedLabel"/>: translates and formats
/// the text, applies its letter case, picks a font that can draw it, breaks it into words and lines, shrinks it
/// (by wrapping, then by scale) to the label's limits, and turns right-to-left lines into visual order. It lays
/// out again at every change and every language switch, and does nothing while it is clean. Main thread only.
/// </summary>
public partial class LocalizedLabelController : ILanguageChangeObserver
{
    /// <summary>A label's words with their line count and longest line and word, in pixels.</summary>
    public sealed class Paragraph
    {
        public List<Word> words = [];
        public int lines;
        public int longestLineLength;
        public int longestWordLength;
    }

    public WrapMode wrapMode = WrapMode.NotAllowed;
    public bool useNonLocalizedTextInput;
    public string nonLocalizedText = string.Empty;
    private bool useLanguageFontForNonLocalized;
    public string localizedStringKey = string.Empty;
    public List<string> parameters = [];
    public int maxWrapLines;
    public TextCaseFormat caseFormat = TextCaseFormat.Raw;

    private static readonly char[] inclusiveWordSplitChars = ['\uFF0C', '\u3002', '\u3001'];
    private static readonly char[] exclusiveWordSplitChars = [' ', '\n', '\r', '\f'];
    private static readonly string[] linesSplitStrings = ["\r\n", "\n", "\r"];

    [GeneratedRegex(@"(<\/?[\w=#]+>)")]
    private static partial Regex RichTextPattern();

    public static Regex RichTextRegex => RichTextPattern();

    private ILocalizedLabel? label;
    private ILabelFont? initialFont;
    private bool isDirty = true;

    public bool UsingReplacementFont { get; private set; }

    public bool RegisteredInLocalizationService { get; private set; }

    public float PreferredWidth { get; private set; }

    public float PreferredHeight { get; private set; }

    public bool IsDirty => isDirty;

    public string localeKey { get => localizedStringKey; set => localizedStringKey = value; }

    public ILabelFont? InitialFont
    {
        get => initialFont;
        set
        {
            initialFont = value;
            MarkDirty();
        }
    }

    public bool UseLanguageFontForNonLocalized
    {
        get => useLanguageFontForNonLocalized;
        set
        {
            if (useLanguageFontForNonLocalized == value)
                return;
            useLanguageFontForNonLocalized = value;
            MarkDirty();
        }
    }

    public void Initialize(ILocalizedLabel adapter)
    {
        label = adapter;
        initialFont = adapter.Font;
        UsingReplacementFont = false;
        Register();
    }

    public void Deinitialize()
    {
        if (RegisteredInLocalizationService && Core.GetService<ILocalizationService>() is { } service)
            service.UnregisterILanguageChangeObserver(this);
    }

    private void Register()
    {
        if (!RegisteredInLocalizationService && Core.GetService<ILocalizationService>() is { } service)
            service.RegisterILanguageChangeObserver(this);
    }

    public void OnRegisteredToLanguageChanges() => RegisteredInLocalizationService = true;

    public void OnUnregisteredFromLanguageChanges() => RegisteredInLocalizationService = false;

    public void OnLanguageChanged(ILanguage language) => MarkDirty();

    public void OnLanguageChanged(string language) => MarkDirty();

    public void SetText(string? key, params string[] values)
    {
        if (key is null)
            Log.Warning("Setting null reference as a key. Make sure this was intended!", label?.Context);
        useNonLocalizedTextInput = false;
        localizedStringKey = key ?? string.Empty;
        OverwriteParameters(values);
        MarkDirty();
    }

    public void SetNonLocalizedText(string? text, params string[] values)
    {
        if (text is null)
            Log.Warning("Setting null reference as a text. Make sure this was intended!", label?.Context);
        useNonLocalizedTextInput = true;
        nonLocalizedText = text ?? string.Empty;
        OverwriteParameters(values);
        MarkDirty();
    }

    public void SetParameters(params string[] values)
    {
        OverwriteParameters(values);
        MarkDirty();
    }

    private void OverwriteParameters(string[] values)
    {
        for (var i = 0; i < values.Length; i++)
        {
            if (i < parameters.Count)
                parameters[i] = values[i];
            else
                parameters.Add(values[i]);
        }
    }

    public void SetParameterValue(int idx, string value)
    {
        if (idx < 0)
        {
            Exceptions.Throw(new ArgumentException("Index has to be greater than 0", nameof(idx)));
            return;
        }
        while (parameters.Count <= idx)
            parameters.Add(string.Empty);
        parameters[idx] = value;
        MarkDirty();
    }

    public void MarkDirty()
    {
        isDirty = true;
        UpdateIfDirty();
    }

    public void UpdateIfDirty()
    {
        if (!isDirty || label is not { IsActive: true } || initialFont is null)
            return;
        Register();
        if (!Core.IsInitialized)
            return;
        var service = Core.GetService<ILocalizationService>();
        var active = service?.ActiveLanguage;
        var culture = active?.CultureInfo ?? CultureInfo.CurrentCulture;
        var text = TextUtility.ToCase(TranslatedString(service), caseFormat, culture);
        var rightToLeft = TextUtility.IsAnyCharacterRightToLeft(text);
        var visual = rightToLeft ? ToVisual(text) : text;

        if (visual.Length > 0)
        {
            IFont? chosen;
            if (useNonLocalizedTextInput && !useLanguageFontForNonLocalized)
                chosen = FontUtility.ValidateText(initialFont, visual);
            else if (active is not null && service is not null)
                chosen = service.FontSupportsLanguage(initialFont, active) ? initialFont : FontUtility.DefaultFont;
            else
                chosen = FontUtility.ValidateText(initialFont, visual);
            if (chosen is ILabelFont font && !ReferenceEquals(font, label.Font))
            {
                UsingReplacementFont = !ReferenceEquals(font, initialFont);
                label.Font = font;
            }
        }
        var labelFont = label.Font ?? initialFont;
        if (labelFont.IsDynamic)
            labelFont.RequestCharactersInTexture(visual, label.FontSize, label.FontStyle);
        var spaceWidth = Advance(labelFont, ' ');
        var structure = BuildStructure(text, labelFont, spaceWidth);
        var lineHeight = RealLineHeight(labelFont);
        var scale = 1f;
        if (label.Resize && text.Length > 0)
        {
            var s = ResizeScale(structure, labelFont, lineHeight, spaceWidth);
            if (s < 1f)
                (structure, scale) = WrapText(structure, s, spaceWidth, labelFont, lineHeight);
        }
        var (w, h) = Bounds(structure, labelFont, lineHeight, spaceWidth, 1f);
        PreferredWidth = w;
        PreferredHeight = h;
        var built = BuildText(structure);
        if (rightToLeft)
            built = ToVisual(built);
        label.ApplyScale(scale);
        label.SetText(built);
        label.Updated();
        isDirty = false;
    }

    private string TranslatedString(ILocalizationService? service)
    {
        var values = parameters.ToArray();
        if (useNonLocalizedTextInput)
        {
            if (values.Length == 0)
                return nonLocalizedText;
            try
            {
                return string.Format(CultureInfo.CurrentCulture, nonLocalizedText, values);
            }
            catch (FormatException e)
            {
                LogFormatError(values.Length, e);
                return nonLocalizedText;
            }
        }
        if (service is null)
            return localizedStringKey;
        if (values.Length == 0)
            return service.GetString(localizedStringKey);
        try
        {
            return service.GetStringFormat(localizedStringKey, values);
        }
        catch (FormatException e)
        {
            LogFormatError(values.Length, e);
            return service.GetString(localizedStringKey);
        }
    }

    private void LogFormatError(int count, FormatException e) =>
        Log.ErrorFormat(label?.Context, "Incorrect parameters count ({0}) in label using translated string key \"{1}\". FormatException message: {2}", count, localizedStringKey, e.Message);

    /// <summary>Right-to-left text in visual order, the paragraph made right to left when it opens with such a letter.</summary>
    public static string ToVisual(string text) =>
        BidiConverter.LogicalToVisual(TextUtility.IsCharacterRAndAlCat(text, 0) ? BidiChars.RLM + text : text);

    private int Advance(ILabelFont font, char c) =>
        font.TryGetCharacterInfo(c, label!.FontSize, label.FontStyle, out var advance, out _) ? advance : 0;

    private Paragraph BuildStructure(string text, ILabelFont font, int spaceWidth)
    {
        var paragraph = new Paragraph();
        var lines = text.Split(linesSplitStrings, StringSplitOptions.None);
        for (var l = 0; l < lines.Length; l++)
        {
            if (l > 0)
                paragraph.words.Add(Word.NewLine);
            var line = lines[l];
            var start = 0;
            var lineLength = 0;
            var wordsOnLine = 0;
            for (var i = 0; i < line.Length; i++)
            {
                var c = line[i];
                Word? word = null;
                if (Array.IndexOf(inclusiveWordSplitChars, c) >= 0)
                {
                    word = Measure(line[start..(i + 1)], font, false);
                    start = i + 1;
                }
                else if (Array.IndexOf(exclusiveWordSplitChars, c) >= 0)
                {
                    if (i > start)
                        word = Measure(line[start..i], font, true);
                    start = i + 1;
                }
                else if (i == line.Length - 1)
                {
                    word = Measure(line[start..], font, true);
                    start = line.Length;
                }
                if (word is null)
                    continue;
                paragraph.words.Add(word);
                lineLength += (wordsOnLine > 0 ? spaceWidth : 0) + word.advance;
                wordsOnLine++;
                paragraph.longestWordLength = Math.Max(paragraph.longestWordLength, word.advance);
            }
            paragraph.longestLineLength = Math.Max(paragraph.longestLineLength, lineLength);
        }
        paragraph.lines = lines.Length;
        return paragraph;
    }

    private Word Measure(string raw, ILabelFont font, bool appendSpace)
    {
        var word = new Word { rawLogicalString = raw, appendSpace = appendSpace };
        foreach (var c in raw)
        {
            if (!char.IsWhiteSpace(c))
            {
                word.isNonWhitespace = true;
                break;
            }
        }
        if (!word.isNonWhitespace)
            return word;
        var measured = label!.SupportRichText ? RichTextRegex.Replace(raw, string.Empty) : raw;
        if (TextUtility.IsAnyCharacterRightToLeft(measured))
            measured = ToVisual(measured);
        foreach (var c in measured)
        {
            if (font.TryGetCharacterInfo(c, label.FontSize, label.FontStyle, out var advance, out var height))
            {
                word.advance += advance;
                word.maxHeight = Math.Max(word.maxHeight, height);
            }
        }
        return word;
    }

    private static float RealLineHeight(ILabelFont? font)
    {
        if (font is null)
            return 0f;
        var offset = 1f;
        if (Core.GetService<ILocalizationService>() is LocalizationService { ConfigNode: { } node })
        {
            foreach (var setting in node.fontsConfiguration)
            {
                if (setting.fontName == font.Name)
                {
                    offset = setting.lineHeightOffset;
                    break;
                }
            }
        }
        return font.LineHeight + offset;
    }

    private float ResizeScale(Paragraph structure, ILabelFont font, float lineHeight, int spaceWidth)
    {
        if (structure.lines == 0)
            return 0f;
        var (w, h) = Bounds(structure, font, lineHeight, spaceWidth, 1f);
        var scale = 1f;
        if (w > 0)
            scale = Math.Min(scale, label!.MaximumWidth / w);
        if (h > 0)
            scale = Math.Min(scale, label!.MaximumHeight / h);
        return scale;
    }

    private (Paragraph Structure, float Scale) WrapText(Paragraph structure, float scale, int spaceWidth, ILabelFont font, float lineHeight)
    {
        if (wrapMode == WrapMode.NotAllowed)
            return (structure, scale);
        var s = ResizeScale(structure, font, lineHeight, spaceWidth);
        if (s >= 1f)
            return (structure, 1f);
        var answer = structure;
        var target = structure.longestLineLength - 6;
        var patience = structure.longestWordLength / 6 + 1;
        var misses = 0;
        while (target > structure.longestWordLength + 6)
        {
            var candidate = WrapLines(structure, target, spaceWidth);
            if (maxWrapLines > 0 && candidate.lines > maxWrapLines)
                break;
            var s2 = ResizeScale(candidate, font, lineHeight, spaceWidth);
            if (s2 < s)
            {
                misses++;
                if (misses > patience)
                    break;
            }
            else if (s2 - s >= float.Epsilon)
            {
                answer = candidate;
                misses = 0;
                if (s2 >= 1f)
                    return (answer, 1f);
                s = s2;
            }
            target = Math.Min(target, candidate.longestLineLength) - 6;
        }
        return (answer, s);
    }

    private static Paragraph WrapLines(Paragraph source, int target, int spaceWidth)
    {
        var result = new Paragraph { lines = source.words.Count > 0 ? 1 : 0, longestWordLength = source.longestWordLength };
        var lineLength = 0;
        Word? previous = null;
        foreach (var word in source.words)
        {
            if (word.isNewLine)
            {
                result.words.Add(word);
                result.longestLineLength = Math.Max(result.longestLineLength, lineLength);
                result.lines++;
                lineLength = 0;
                previous = null;
                continue;
            }
            if (!word.isNonWhitespace)
                continue;
            var pending = previous is { appendSpace: true } ? spaceWidth : 0;
            if (previous is not null && pending + lineLength + word.advance > target)
            {
                result.words.Add(Word.NewLine);
                result.lines++;
                result.longestLineLength = Math.Max(result.longestLineLength, lineLength);
                lineLength = 0;
                pending = 0;
            }
            result.words.Add(word);
            lineLength = pending + lineLength + word.advance;
            previous = word;
        }
        result.longestLineLength = Math.Max(result.longestLineLength, lineLength);
        return result;
    }

    private (float Width, float Height) Bounds(Paragraph structure, ILabelFont font, float lineHeight, int spaceWidth, float characterSize)
    {
        if (label is null)
            return (0f, 0f);
        var widest = 0;
        var line = 0;
        var onLine = 0;
        foreach (var word in structure.words)
        {
            if (word.isNewLine)
            {
                widest = Math.Max(widest, line);
                line = 0;
                onLine = 0;
                continue;
            }
            if (!word.isNonWhitespace)
                continue;
            line += (onLine > 0 ? spaceWidth : 0) + word.advance;
            onLine++;
        }
        widest = Math.Max(widest, line);
        var pixelScale = label.FontPixelScale * characterSize;
        if (font.IsDynamic)
            return (pixelScale * widest, pixelScale * label.LineSpacing * structure.lines * label.FontSize * lineHeight / Math.Max(1, font.FontSize));
        var f = (float)label.FontSize / Math.Max(1, font.FontSize);
        return (pixelScale * f * widest, pixelScale * label.LineSpacing * structure.lines * f * font.LineHeight);
    }

    private static string BuildText(Paragraph structure)
    {
        var sb = new StringBuilder();
        var rtlFirst = structure.words.Count > 0 && TextUtility.IsCharacterRAndAlCat(structure.words[0].rawLogicalString, 0);
        Word? previous = null;
        foreach (var word in structure.words)
        {
            if (word.isNewLine)
            {
                sb.Append('\n');
                if (rtlFirst)
                    sb.Append(BidiChars.RLM);
                previous = null;
                continue;
            }
            if (previous is { appendSpace: true })
                sb.Append(' ');
            sb.Append(word.rawLogicalString);
            previous = word;
        }
        return sb.ToString();
    }
}
