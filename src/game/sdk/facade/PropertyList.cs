using System.Globalization;
using System.Xml;

namespace Ropeburn.Sdk;

/// <summary>
/// Reads a property list's root dictionary into texts by key: strings as they stand, flags as "TRUE" and
/// "FALSE", numbers in their written form. A root that is not a dictionary gives none.
/// </summary>
public static class PropertyList
{
    public static Dictionary<string, string>? ParseRootDictionary(string text)
    {
        var doc = new XmlDocument { XmlResolver = null };
        using (var reader = XmlReader.Create(new StringReader(text), new XmlReaderSettings { DtdProcessing = DtdProcessing.Ignore, XmlResolver = null }))
            doc.Load(reader);
        var root = doc.DocumentElement;
        var dict = root?.Name == "plist" ? FirstElement(root) : root;
        if (dict?.Name != "dict")
            return null;
        var result = new Dictionary<string, string>(StringComparer.Ordinal);
        string? key = null;
        foreach (XmlNode node in dict.ChildNodes)
        {
            if (node is not XmlElement e)
                continue;
            if (e.Name == "key")
            {
                key = e.InnerText;
                continue;
            }
            if (key is null)
                continue;
            result[key] = e.Name switch
            {
                "true" => "TRUE",
                "false" => "FALSE",
                "real" => double.Parse(e.InnerText, CultureInfo.InvariantCulture).ToString(CultureInfo.InvariantCulture),
                _ => e.InnerText,
            };
            key = null;
        }
        return result;
    }

    private static XmlElement? FirstElement(XmlElement parent)
    {
        foreach (XmlNode n in parent.ChildNodes)
        {
            if (n is XmlElement e)
                return e;
        }
        return null;
    }
}
