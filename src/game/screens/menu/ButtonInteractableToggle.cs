using Ropeburn.Platform.Ui;

namespace Ropeburn.Screens;

/// <summary>A toggle shown by its button: the button can be pressed only while the toggle is off.</summary>
public class ButtonInteractableToggle : Toggle
{
    public Button? button;

    public override void OnToggle(bool on)
    {
        button ??= GetComponent<Button>();
        if (button is not null)
            button.Interactable = !on;
    }
}
