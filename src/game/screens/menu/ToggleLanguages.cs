using Ropeburn.GameFramework;
using Ropeburn.Platform;

namespace Ropeburn.Screens;

/// <summary>
/// The settings' language button and the list's close button: they show and hide the language list. The back key
/// (Escape) closes the list while it is up, as its close button does.
/// </summary>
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

    /// <summary>Whether the language list is up.</summary>
    public bool IsOpen => languagesPanel is { ActiveInHierarchy: true } open
        && (open.GetComponent<UiAnimation>() is not { } panel || panel.IsShowed);

    protected override void OnUpdate()
    {
        if (!IsOpen || !Input.GetKeyDown(Key.Back))
            return;
        // The list lies over the settings page: the press is spent here and does not turn the page too.
        Input.UseKeyDown(Key.Back);
        toggleOff();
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
