using System.Globalization;

namespace Ropeburn.Sdk.Device;

/// <summary>
/// The three-letter country codes the device can report and their two-letter forms. Two rows keep the codes
/// that older devices report: "TAJ" for Tajikistan and "SCG" for Serbia and Montenegro.
/// </summary>
public static class RegionCodes
{
    internal static readonly string[] Known =
    [
        "AFG", "ALB", "ARE", "ARG", "ARM", "AUS", "AUT", "AZE", "BEL", "BGD", "BGR", "BHR", "BIH", "BLR", "BLZ", "BOL",
        "BRA", "BRN", "CAN", "CHE", "CHL", "CHN", "COL", "CRI", "CZE", "DEU", "DNK", "DOM", "DZA", "ECU", "EGY", "ESP",
        "EST", "ETH", "FIN", "FRA", "FRO", "GBR", "GEO", "GRC", "GRL", "GTM", "HKG", "HND", "HRV", "HUN", "IDN", "IND",
        "IRL", "IRN", "IRQ", "ISL", "ISR", "ITA", "JAM", "JOR", "JPN", "KAZ", "KEN", "KGZ", "KHM", "KOR", "KWT", "LAO",
        "LBN", "LBY", "LIE", "LKA", "LTU", "LUX", "LVA", "MAC", "MAR", "MCO", "MDV", "MEX", "MKD", "MLT", "MNE", "MNG",
        "MYS", "NGA", "NIC", "NLD", "NOR", "NPL", "NZL", "OMN", "PAK", "PAN", "PER", "PHL", "POL", "PRI", "PRT", "PRY",
        "QAT", "ROU", "RUS", "RWA", "SAU", "SCG", "SEN", "SGP", "SLV", "SRB", "SVK", "SVN", "SWE", "SYR", "TAJ", "THA",
        "TKM", "TTO", "TUN", "TUR", "TWN", "UKR", "URY", "USA", "UZB", "VEN", "VNM", "YEM", "ZAF", "ZWE",
    ];

    private static Dictionary<string, string>? table;

    /// <summary>The two-letter code of a known three-letter code in any letter case, else "US".</summary>
    public static string ConvertISO3ToISO2(string code)
    {
        ArgumentNullException.ThrowIfNull(code);
        return (table ??= Build()).TryGetValue(code.ToUpperInvariant(), out var two) ? two : "US";
    }

    private static Dictionary<string, string> Build()
    {
        var standard = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var culture in CultureInfo.GetCultures(CultureTypes.SpecificCultures))
        {
            try
            {
                var region = new RegionInfo(culture.Name);
                standard.TryAdd(region.ThreeLetterISORegionName, region.TwoLetterISORegionName);
            }
            catch (ArgumentException)
            {
            }
        }
        var result = new Dictionary<string, string>(StringComparer.Ordinal) { ["TAJ"] = "TJ", ["SCG"] = "CS" };
        foreach (var three in Known)
        {
            if (!result.ContainsKey(three) && standard.TryGetValue(three, out var two))
                result[three] = two;
        }
        return result;
    }
}
