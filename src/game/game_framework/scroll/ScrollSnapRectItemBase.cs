using Ropeburn.Platform;

namespace Ropeburn.GameFramework.Scroll;

/// <summary>A page of a <see cref="ScrollSnapRect"/> that hears when it comes into focus and how far it is from its resting place.</summary>
public class ScrollSnapRectItemBase : Actor
{
    public Action<ScrollSnapRectItemBase>? OnFocused;
    public Action<ScrollSnapRectItemBase>? OnUnfocused;
    public List<object> data = [];

    public virtual void Focus() => OnFocused?.Invoke(this);

    public virtual void Unfocus() => OnUnfocused?.Invoke(this);

    /// <summary>Told each frame of a drag or glide how far the content is from this page's position, in interface units.</summary>
    public virtual void DistanceToFocus(float distance)
    {
    }
}
