/*
 * Gives a localized text's entry and parameters back as LabelText, with null or an omission where
 * the stored object is a plain LocalizedEntry.
 */
namespace Arbolith.Localization;

/// <summary>The older form of <see cref="LocalizedText"/>, reading its entries as <see cref="LabelText"/>.</summary>
[Serializable]
public class LabelContent : LocalizedText
{
    public LabelText? labelText
    {
        get => localizedEntry as LabelText;
        set => localizedEntry = value ?? new LabelText();
    }

    /// <summary>
    /// Builds a new list on each read, so adding to it leaves the text unchanged.
    /// </summary>
    public List<LabelText> labelTextParams
    {
        get
        {
            var list = new List<LabelText>();
            foreach (var entry in localizedTextParams)
            {
                if (entry is LabelText label)
                    list.Add(label);
            }
            return list;
        }
    }
}
