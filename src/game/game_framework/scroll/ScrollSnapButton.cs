using Ropeburn.Platform;
using Ropeburn.Platform.Animation;

namespace Ropeburn.GameFramework.Scroll;

/// <summary>A page button of a <see cref="ScrollSnapRect"/>: pressing it glides to its page; its icon blends in while its page is nearest.</summary>
public sealed class ScrollSnapButton : UIButton
{
    public Animator? animator;
    public SceneObject? focusBackground;
    public float blendSpeed = 1f;
    public ScrollSnapRect? scrollSnapRect;
    public bool isFocused;
    public float blendValue;

    public void Init(ScrollSnapRect owner) => scrollSnapRect = owner;

    public void Focus()
    {
        isFocused = true;
        ButtonClickedEvent(buttonSound);
    }

    public void Unfocus() => isFocused = false;

    protected override void ButtonClicked()
    {
        scrollSnapRect?.LerpToPage(Transform.SiblingIndex);
        base.ButtonClicked();
    }

    protected override void OnUpdate()
    {
        blendValue = Math.Clamp(blendValue + (Time.Delta * blendSpeed * (isFocused ? 1f : -1f)), 0f, 1f);
        animator?.SetFloat("Blend", blendValue);
    }
}
