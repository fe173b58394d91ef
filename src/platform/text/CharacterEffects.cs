using System.Numerics;
using SkiaSharp;

namespace Ropeburn.Platform.Text;

/// <summary>
/// Per-character moves (label units, y up) and colours laid over a label, for titles whose letters wave
/// or shimmer. Indices are characters of the plain text; one without an entry is drawn as laid out.
/// </summary>
public sealed class CharacterEffects
{
    Vector2[] offsets = Array.Empty<Vector2>();
    SKColor?[] colors = Array.Empty<SKColor?>();

    /// <summary>The largest move of any character, so the picture leaves room for it.</summary>
    public float Reach { get; private set; }

    public bool IsEmpty => Reach == 0 && Array.TrueForAll(colors, c => c == null);

    public void SetOffset(int index, Vector2 offset)
    {
        Grow(index);
        offsets[index] = offset;
        Reach = MathF.Max(Reach, MathF.Max(MathF.Abs(offset.X), MathF.Abs(offset.Y)));
    }

    public void SetColor(int index, SKColor color)
    {
        Grow(index);
        colors[index] = color;
    }

    public Vector2 OffsetOf(int index) => index >= 0 && index < offsets.Length ? offsets[index] : Vector2.Zero;

    public SKColor? ColorOf(int index) => index >= 0 && index < colors.Length ? colors[index] : null;

    public void Clear()
    {
        Array.Clear(offsets);
        Array.Clear(colors);
        Reach = 0;
    }

    void Grow(int index)
    {
        if (index < 0) throw new ArgumentOutOfRangeException(nameof(index), index, "A character index is 0 or more");
        if (index < offsets.Length) return;
        var size = Math.Max(index + 1, offsets.Length * 2);
        Array.Resize(ref offsets, size);
        Array.Resize(ref colors, size);
    }
}
