/*
 * Combines an entry with its parameters into one display string and caches it. Each setter changes
 * the entry or a parameter in place and calls MarkDirty, which raises BecameDirty and then
 * rebuilds the string at once, unless a batch is open. EndBatchEdit or a read of Value does the
 * postponed rebuild. After construction, UpdateValue alone writes the cache, clears the dirty flag
 * and raises ValueUpdated. BeginBatchEdit and EndBatchEdit must be called in pairs.
 */
using System.Globalization;
using Arbolith.FilteredLogger;

namespace Arbolith.Localization;

/// <summary>
/// A text for the active language made of a key or plain string and parameters that may be keys too; the result
/// is kept until something marks it dirty. Batch edits put off the work until the last edit ends. Main thread only.
/// </summary>
[Serializable]
public class LocalizedText
{
    public LocalizedEntry localizedEntry;
    public List<LocalizedEntry> localizedTextParams;

    private bool isDirty = true;
    private readonly Semaphore batchEditingSemaphore = new();
    private string value = string.Empty;

    public event Action? BecameDirty;

    public event Action? ValueUpdated;

    public LocalizedText()
        : this(new LocalizedEntry(), [])
    {
    }

    public LocalizedText(string key)
        : this(new LocalizedEntry(key), [])
    {
    }

    public LocalizedText(string text, bool isKey)
        : this(new LocalizedEntry(text, isKey), [])
    {
    }

    public LocalizedText(string key, List<LocalizedEntry> parameters)
        : this(new LocalizedEntry(key), parameters)
    {
    }

    public LocalizedText(string text, bool isKey, List<LocalizedEntry> parameters)
        : this(new LocalizedEntry(text, isKey), parameters)
    {
    }

    public LocalizedText(LocalizedEntry entry)
        : this(entry, [])
    {
    }

    /// <summary>
    /// Keeps the given entry and list themselves, not copies, so the setters change the caller's
    /// objects; a change made to them directly needs a MarkDirty call to show.
    /// </summary>
    public LocalizedText(LocalizedEntry entry, List<LocalizedEntry> parameters)
    {
        localizedEntry = entry;
        localizedTextParams = parameters;
    }

    public bool IsDirty => isDirty;

    public string Value
    {
        get
        {
            if (isDirty)
                UpdateValue();
            return value;
        }
    }

    public string[] Parameters
    {
        get
        {
            var values = new string[localizedTextParams.Count];
            for (var i = 0; i < values.Length; i++)
                values[i] = localizedTextParams[i].Value;
            return values;
        }
    }

    /// <summary>
    /// Returns the cached string without rebuilding it, so it can lag behind Value while the text
    /// is dirty, and is empty before the first build.
    /// </summary>
    public override string ToString() => value;

    public void SetLocalizedStringKey(string? key)
    {
        if (key is null)
            Log.Warning("Setting null reference as a key. Make sure this was intended!");
        localizedEntry.isValueLocalizedStringKey = true;
        localizedEntry.localizedStringKey = key ?? string.Empty;
        MarkDirty();
    }

    public void SetLocaleKey(string? key) => SetLocalizedStringKey(key);

    public void SetRawString(string? text)
    {
        if (text is null)
            Log.Warning("Setting null reference as a text. Make sure this was intended!");
        localizedEntry.isValueLocalizedStringKey = false;
        localizedEntry.rawString = text ?? string.Empty;
        MarkDirty();
    }

    public void SetLocalizedStringParameter(int index, string key) => SetParameter(index, key, true);

    public void SetLocaleKeyParameter(int index, string key) => SetParameter(index, key, true);

    public void SetRawStringParameter(int index, string text) => SetParameter(index, text, false);

    private void SetParameter(int index, string text, bool isKey)
    {
        if (index < 0)
        {
            Exceptions.Throw(new ArgumentException("Index has to be greater than 0", nameof(index)));
            return;
        }
        if (index < localizedTextParams.Count)
        {
            var entry = localizedTextParams[index];
            entry.isValueLocalizedStringKey = isKey;
            if (isKey)
                entry.localizedStringKey = text;
            else
                entry.rawString = text;
        }
        else
        {
            // Fills the gap so that the text lands on its index: index 2 on an empty list adds two
            // empty entries, then the text as the third.
            while (localizedTextParams.Count < index)
                localizedTextParams.Add(new LocalizedEntry());
            localizedTextParams.Add(new LocalizedEntry(text, isKey));
        }
        MarkDirty();
    }

    public void MarkDirty()
    {
        // The flag is set before the event, so a BecameDirty handler that reads Value gets a
        // rebuilt string and not the old one.
        isDirty = true;
        BecameDirty?.Invoke();
        if (batchEditingSemaphore.IsUnlocked)
            UpdateValue();
    }

    public void BeginBatchEdit() => batchEditingSemaphore.Raise();

    public void EndBatchEdit()
    {
        batchEditingSemaphore.Release();
        // A read of Value inside the batch may have rebuilt the string already; the dirty check
        // then spares a second rebuild and a second ValueUpdated.
        if (isDirty && batchEditingSemaphore.IsUnlocked)
            UpdateValue();
    }

    private void UpdateValue()
    {
        var entry = localizedEntry;
        if (Core.Locale is not { } service)
        {
            // Without a locale service the key or plain string is shown as it is, and the
            // parameters are not applied.
            value = entry.isValueLocalizedStringKey ? entry.localizedStringKey : entry.rawString;
        }
        else
        {
            var parameters = Parameters;
            try
            {
                if (parameters.Length > 0)
                    value = entry.isValueLocalizedStringKey ? service.GetStringFormat(entry.localizedStringKey, parameters) : string.Format(CultureInfo.CurrentCulture, entry.rawString, parameters);
                else
                    value = entry.isValueLocalizedStringKey ? service.GetString(entry.localizedStringKey) : entry.rawString;
            }
            catch (FormatException e)
            {
                Log.ErrorFormat("Incorrect parameters count ({0}) in LocalizedText using localized string key \"{1}\". FormatException message: {2}", parameters.Length, entry.localizedStringKey, e.Message);
                // A placeholder without a matching parameter, such as {1} with one parameter
                // given, ends here, and the text is fetched again without applying parameters.
                value = entry.isValueLocalizedStringKey ? service.GetString(entry.localizedStringKey) : entry.rawString;
            }
        }
        // Cleared before the event, because ValueUpdated handlers may read Value; a flag still set
        // would make that read call UpdateValue again without end.
        isDirty = false;
        ValueUpdated?.Invoke();
    }
}
