/*
 * Keeps one label's text, parameters and starting font, and writes a finished layout back through
 * its adapter. Initialize must come first; after that the setters store their input and call
 * MarkDirty, which tries the layout at once through UpdateIfDirty. If the label is inactive, has
 * no starting font or the core is not ready, the dirty flag stays set and a later UpdateIfDirty
 * has to finish the work. The public fields do not mark anything, so call MarkDirty after writing
 * them directly.
 */
using System.Globalization;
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
    /// <summary>
    /// The most lines wrapping may produce; zero or less sets no limit.
    /// </summary>
    public int maxWrapLines;
    public TextCaseFormat caseFormat = TextCaseFormat.Raw;

    /// <summary>
    /// Split characters that stay with the word before them; the exclusive ones below are dropped
    /// and can come back as a space.
    /// </summary>
    private static readonly char[] inclusiveWordSplitChars = ['\uFF0C', '\u3002', '\u3001'];
    private static readonly char[] exclusiveWordSplitChars = [' ', '\n', '\r', '\f'];
    /// <summary>
    /// The pair has to come first: Split takes the first entry that matches, so "\r\n" would
    /// otherwise count as two line breaks.
    /// </summary>
    private static readonly string[] linesSplitStrings = ["\r\n", "\n", "\r"];

    /// <summary>
    /// Matches plain tags such as &lt;b&gt;, &lt;/color&gt; and &lt;color=#ff0000&gt;; a tag with
    /// spaces or quotes inside does not match and is measured as text.
    /// </summary>
    [GeneratedRegex(@"(<\/?[\w=#]+>)")]
    private static partial Regex RichTextPattern();

    public static Regex RichTextRegex => RichTextPattern();

    private ILocalizedLabel? label;
    /// <summary>
    /// The font each layout starts from, kept apart from label.Font so that a replacement made for
    /// one language can be undone for the next.
    /// </summary>
    private ILabelFont? initialFont;
    private bool isDirty = true;

    public bool UsingReplacementFont { get; private set; }

    /// <summary>
    /// Changed only by the service's two callbacks, so it tells what the service has confirmed, not
    /// what Register asked for.
    /// </summary>
    public bool RegisteredInLocalizationService { get; private set; }

    /// <summary>
    /// The width with the chosen line breaks but before ApplyScale's factor, so it can exceed the
    /// label's maximum.
    /// </summary>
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

    /// <summary>
    /// Runs again at every layout, so a service that appears only after Initialize is still found;
    /// the flag prevents a second registration.
    /// </summary>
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

    /// <summary>
    /// Replaces by position and never shortens the list: with "a" and "b" stored, passing only "x"
    /// leaves "x" and "b".
    /// </summary>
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

    /// <summary>
    /// Index 0 is the first parameter. Gaps are filled with empty strings: with one parameter
    /// stored, index 3 grows the list to four, leaving slots 1 and 2 empty.
    /// </summary>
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
        // This copy serves only the font choice and the glyph request; words are built from the
        // logical text.
        var visual = rightToLeft ? ToVisual(text) : text;

        if (visual.Length > 0)
        {
            IFont? chosen;
            // Free text is checked by its own characters, since it need not be in the active
            // language. Translated text goes by the language instead, falling back to the default
            // font when the starting font does not support it.
            if (useNonLocalizedTextInput && !useLanguageFontForNonLocalized)
                chosen = FontUtility.ValidateText(initialFont, visual);
            else if (active is not null && service is not null)
                chosen = service.FontSupportsLanguage(initialFont, active) ? initialFont : FontUtility.DefaultFont;
            else
                chosen = FontUtility.ValidateText(initialFont, visual);
            // A result that is not a label font leaves the current one in place, and the reference
            // check avoids setting the same font again.
            if (chosen is ILabelFont font && !ReferenceEquals(font, label.Font))
            {
                UsingReplacementFont = !ReferenceEquals(font, initialFont);
                label.Font = font;
            }
        }
        var labelFont = label.Font ?? initialFont;
        // Dynamic fonts must have the characters ready before anything below measures them.
        if (labelFont.IsDynamic)
            labelFont.RequestCharactersInTexture(visual, label.FontSize, label.FontStyle);
        var spaceWidth = Advance(labelFont, ' ');
        var structure = BuildStructure(text, labelFont, spaceWidth);
        var lineHeight = RealLineHeight(labelFont);
        var scale = 1f;
        if (label.Resize && text.Length > 0)
        {
            var s = ResizeScale(structure, labelFont, lineHeight, spaceWidth);
            // Text that already fits is not wrapped. Otherwise wrapping may bring the scale back
            // up to 1, or leave a smaller one for ApplyScale.
            if (s < 1f)
                (structure, scale) = WrapText(structure, s, spaceWidth, labelFont, lineHeight);
        }
        var (w, h) = Bounds(structure, labelFont, lineHeight, spaceWidth, 1f);
        PreferredWidth = w;
        PreferredHeight = h;
        var built = BuildText(structure);
        // Reordering has to wait until the lines are broken; done earlier, wrapping would put the
        // end of a right-to-left sentence on the first line.
        if (rightToLeft)
            built = ToVisual(built);
        label.ApplyScale(scale);
        label.SetText(built);
        label.Updated();
        // Cleared last, so an exception on the way leaves the label dirty and the next call tries
        // again.
        isDirty = false;
    }

    /// <summary>
    /// Without parameters nothing is formatted, so braces in the text appear as written. With them,
    /// a placeholder beyond the count, such as {1} with one value, is logged and the unformatted
    /// text is returned; without a service the key itself is.
    /// </summary>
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
}
