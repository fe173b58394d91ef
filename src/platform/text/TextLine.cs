namespace Ropeburn.Platform.Text;

/// <summary>One laid-out line: its pieces in the order they are seen, its width and its baseline, in pixels from the block's top.</summary>
public sealed class TextLine
{
    public List<TextPiece> Pieces { get; } = new();
    public float Width { get; internal set; }
    public float Top { get; internal set; }
    public float Baseline { get; internal set; }
    public float Height { get; internal set; }
}
