using Arbolith.Data.Config;
using Arbolith.Json;

namespace Arbolith.CrossPromo;

/// <summary>
/// Reads a server's queue response into its records. A reply cannot choose classes: every stored class name in
/// it is dropped before the records are filled.
/// </summary>
internal static class ResponseReader
{
    public static QueueResponse? Read(string? body)
    {
        if (string.IsNullOrWhiteSpace(body))
            return null;
        var tree = Json.Json.GetPropertyTreeFromJson(body);
        StripClassNames(tree, 0);
        return JsonDeserializer.DeserializeFromPropertyTree(typeof(QueueResponse), tree) as QueueResponse;
    }

    private static void StripClassNames(PropertyTree tree, int depth)
    {
        if (depth > 64)
            return;
        tree.RemoveProperty(JsonSerializer.EncodedTypeKey);
        foreach (var (_, child) in tree.PropertyTrees)
            StripClassNames(child, depth + 1);
    }
}
