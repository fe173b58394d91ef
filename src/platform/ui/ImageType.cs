namespace Ropeburn.Platform.Ui;

/// <summary>How an <see cref="Image"/> spreads its sprite over its rectangle.</summary>
public enum ImageType
{
    Simple,
    Sliced,
    Filled,
}
