namespace Ropeburn.Platform.Tweening;

/// <summary>Anything with a colour that tweens can change: images, labels, materials.</summary>
public interface IColorTarget
{
    Color Color { get; set; }
}
