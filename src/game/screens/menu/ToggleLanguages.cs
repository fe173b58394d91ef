using Ropeburn.GameFramework;
using Ropeburn.Platform;

namespace Ropeburn.Screens;

/// <summary>The settings' language button and the list's close button: they show and hide the language list.</summary>
public class ToggleLanguages : Actor
{
    public SceneObject? languagesPanel;

    public void toggleOn()
    {
        if (languagesPanel is null)
            return;
        UIButton.ButtonClickedEvent("button");
        if (languagesPanel.GetComponent<UiAnimation>() is { } panel)
            panel.Show();
        else
            languagesPanel.SetActive(true);
    }

    public void toggleOff()
    {
        if (languagesPanel is null)
            return;
        UIButton.ButtonClickedEvent("button");
        if (languagesPanel.GetComponent<UiAnimation>() is { } panel)
            panel.Hide();
        else
            languagesPanel.SetActive(false);
    }
}
