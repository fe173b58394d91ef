using Arbolith.FilteredLogger;

namespace Arbolith.Localization;

/// <summary>Hands every new value of its localized text to whatever the scene wired to <see cref="textChanged"/>.</summary>
public class LocalizedTextSetter : LocalizedTextComponent
{
    public Action<string>? textChanged;

    /// <summary>A key kept from older scenes; taken over when the text itself is still empty.</summary>
    public string localizedStringKey = string.Empty;

    public override void Initialize()
    {
        if (localizedStringKey.Length > 0)
        {
            if (localizedText.localizedEntry.Value.Length == 0)
            {
                localizedText = new LocalizedText(localizedStringKey);
                localizedStringKey = string.Empty;
            }
            else
            {
                Log.ErrorFormat(SceneObject, "LocalizedTextSetter contains legacy localization key ({0}), but it cannot be restored to already filled localizedText ({1}).", localizedStringKey, localizedText.localizedEntry.localizedStringKey);
            }
        }
        base.Initialize();
    }

    public override void TextUpdated() => textChanged?.Invoke(localizedText.Value);
}

/// <summary>The older name of <see cref="LocalizedTextSetter"/>.</summary>
public class LocaleTextSetter : LocalizedTextSetter
{
}
