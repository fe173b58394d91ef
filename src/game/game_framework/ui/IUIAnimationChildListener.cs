using Ropeburn.Platform;

namespace Ropeburn.GameFramework;

/// <summary>A component below a panel that wants to hear of the panel's show and hide moments.</summary>
public interface IUIAnimationChildListener
{
    SceneObject SceneObject { get; }

    void OnShow();

    void OnHide();

    void OnShowEnd();

    void OnHideEnd();
}
