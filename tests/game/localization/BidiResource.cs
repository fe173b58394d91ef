using Arbolith.Json;
using Arbolith.Localization;

namespace Ropeburn.Game.Tests.Localization;

/// <summary>Builds the converter's tables and gives it the shipped normalization data, once for every test class.</summary>
internal static class BidiResource
{
    // The converter's tables are static and built for one thread; test classes convert side by side.
    private static readonly Lazy<bool> Loaded = new(() =>
    {
        BidiConverter.PreallocateTables();
        var text = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "Resources", "Localization", "bidi.json"));
        BidiConverter.SetData(Json.DeserializeFromString<BidiData>(text)!);
        return true;
    });

    public static void Load() => _ = Loaded.Value;
}
