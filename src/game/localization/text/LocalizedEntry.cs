namespace Arbolith.Localization;

/// <summary>A text that is either a translation key or a plain string.</summary>
[Serializable]
public class LocalizedEntry
{
    public bool isValueLocalizedStringKey = true;
    public string localizedStringKey = string.Empty;
    public string rawString = string.Empty;

    public LocalizedEntry()
    {
    }

    public LocalizedEntry(string key) => localizedStringKey = key;

    public LocalizedEntry(string text, bool isKey)
    {
        isValueLocalizedStringKey = isKey;
        if (isKey)
            localizedStringKey = text;
        else
            rawString = text;
    }

    public bool isLocaleKey { get => isValueLocalizedStringKey; set => isValueLocalizedStringKey = value; }

    public string localeKey { get => localizedStringKey; set => localizedStringKey = value; }

    /// <summary>The translation of the key in the active language (the key when missing), or the plain string.</summary>
    public string Value
    {
        get
        {
            if (!isValueLocalizedStringKey)
                return rawString;
            if (Core.Locale is not { } service)
                return localizedStringKey;
            service.TryGetString(localizedStringKey, out var text);
            return text;
        }
    }
}

/// <summary>The older name of <see cref="LocalizedEntry"/>.</summary>
[Serializable]
public class LabelText : LocalizedEntry
{
    public LabelText()
    {
    }

    public LabelText(string key)
        : base(key)
    {
    }

    public LabelText(string text, bool isKey)
        : base(text, isKey)
    {
    }
}
