namespace Arbolith.Data.Config;

/// <summary>Which online spreadsheet a configuration node's values may be taken from; only read at run time.</summary>
[Serializable]
public struct GoogleSheetsCache
{
    public string url;
    public string[] sheetsNames;
    public string[] sheetsGuids;
    public string preferredSheet;

    /// <summary>The identifier of the preferred sheet; empty when it has none.</summary>
    public readonly string PreferredSheetGuid
    {
        get
        {
            if (sheetsNames is null || sheetsGuids is null)
                return string.Empty;
            for (var i = 0; i < sheetsNames.Length; i++)
            {
                if (string.Equals(sheetsNames[i], preferredSheet, StringComparison.Ordinal) && i < sheetsGuids.Length)
                    return sheetsGuids[i];
            }
            return string.Empty;
        }
    }
}
