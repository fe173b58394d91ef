namespace Ropeburn.Platform.Tweening;

/// <summary>Tells whether the object a tween works on has been destroyed, so that its tweens can stop.</summary>
internal static class TweenTargets
{
    internal static bool IsGone(object target) => target switch
    {
        Component component => component.IsDestroyed,
        SceneObject sceneObject => sceneObject.IsDestroyed,
        _ => false,
    };
}
