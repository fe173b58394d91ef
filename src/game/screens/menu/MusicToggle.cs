/*
 * Flips the audio setting held by SoundsController on a click and shows one of two objects to
 * match.
 */
using Ropeburn.GameFramework;
using Ropeburn.Platform;
using Ropeburn.Platform.Ui;

namespace Ropeburn.Screens;

/// <summary>The sound switch: shows the stored sound setting and flips it on a click.</summary>
public class MusicToggle : Actor
{
    public SceneObject? onObject;
    public SceneObject? offObject;
    public Button? button;

    protected override void OnCreate()
    {
        button ??= GetComponent<Button>();
        button?.OnClick.AddListener(Clicked);
        Redraw();
    }

    protected override void OnDestroy() => button?.OnClick.RemoveListener(Clicked);

    public void Clicked()
    {
        UIButton.ButtonClickedEvent("button");
        var sounds = SoundsController.Instance;
        sounds.IsAudioOn = !sounds.IsAudioOn;
        Redraw();
    }

    public void Redraw()
    {
        // The state is read from the controller each time and no copy is kept here, so a change
        // made elsewhere appears only when this runs again.
        var on = SoundsController.Instance.IsAudioOn;
        onObject?.SetActive(on);
        offObject?.SetActive(!on);
    }
}
