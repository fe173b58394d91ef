/*
 * Hands its tutorial to the tutorial window through a static field and opens that window,
 * listening to the button from creation to destruction.
 */
using Ropeburn.GameFramework;
using Ropeburn.Platform;
using Ropeburn.Platform.Ui;

namespace Ropeburn.Screens;

/// <summary>A button that opens its tutorial in the tutorial window.</summary>
public class TutorialShowButton : Actor
{
    public Tutorial? tutorial;
    public WindowConfig? tutorialPopup;
    public Button? button;

    protected override void OnCreate()
    {
        button ??= GetComponent<Button>();
        button?.OnClick.AddListener(OnClicked);
    }

    protected override void OnDestroy() => button?.OnClick.RemoveListener(OnClicked);

    public void OnClicked()
    {
        // Set before Show, so the window opens with this tutorial already chosen.
        TutorialPopup.currentTutorial = tutorial;
        tutorialPopup?.Show();
    }
}
