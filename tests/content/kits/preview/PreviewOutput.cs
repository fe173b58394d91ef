namespace Ropeburn.Content.Tests.Kits.Preview;

/// <summary>
/// Where preview sheets go: the folder named by ROPEBURN_PREVIEW_DIR, or nowhere. Ordinary test runs
/// render the sheets in memory only, so they still catch a crash in the builders.
/// </summary>
public static class PreviewOutput
{
    public static string? Folder => Environment.GetEnvironmentVariable("ROPEBURN_PREVIEW_DIR");

    public static string PathFor(string name) =>
        Path.Combine(Folder ?? Path.Combine(Path.GetTempPath(), "ropeburn-preview"), name);
}
