namespace Ropeburn.Platform.Tweening;

/// <summary>Anything with an opacity 0..1 that tweens can fade: canvas groups, or a graphic's alpha.</summary>
public interface IFadeTarget
{
    float Alpha { get; set; }
}
