namespace Ropeburn.GameFramework.Maths;

/// <summary>The easing curves of <see cref="EasingFunction"/>, by number; 21 is linear, 22 the spring.</summary>
public enum Ease
{
    InQuad, OutQuad, InOutQuad, InCubic, OutCubic, InOutCubic, InQuart, OutQuart, InOutQuart, InQuint, OutQuint, InOutQuint,
    InSine, OutSine, InOutSine, InExpo, OutExpo, InOutExpo, InCirc, OutCirc, InOutCirc, Linear, Spring,
    InBounce, OutBounce, InOutBounce, InBack, OutBack, InOutBack, InElastic, OutElastic, InOutElastic,
}
