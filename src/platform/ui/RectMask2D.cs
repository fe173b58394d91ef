using System.Numerics;

namespace Ropeburn.Platform.Ui;

/// <summary>Cuts everything below it to its rectangle (less the padding: left, bottom, right, top in canvas units); scroll views use it on their viewport.</summary>
public sealed class RectMask2D : Actor
{
    public Vector4 Padding { get; set; }
}
