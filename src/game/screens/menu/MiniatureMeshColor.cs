using System.Numerics;
using Ropeburn.Platform;

namespace Ropeburn.Screens;

/// <summary>
/// Colours a miniature's base by sliding its texture: a quarter of the texture's width along for red (the level
/// cannot be played), an eighth for green.
/// </summary>
public class MiniatureMeshColor : Actor
{
    public static readonly Vector4 Red = new(1f, 1f, 0.25f, 0f);
    public static readonly Vector4 Green = new(1f, 1f, 0.125f, 0f);

    public SetVector4Property? setVector4Property;

    private SetVector4Property Property => setVector4Property ??= GetComponent<SetVector4Property>()
        ?? throw new InvalidOperationException($"The miniature colour on '{Name}' has no vector property beside it");

    public void ColorRed() => Apply(Red);

    public void ColorGreen() => Apply(Green);

    private void Apply(Vector4 value)
    {
        var property = Property;
        property.vector = value;
        property.Refresh();
    }
}
