using System.Numerics;
using Ropeburn.Platform;
using Ropeburn.Platform.Ui;

namespace Ropeburn.GameFramework;

/// <summary>Gives the button on the same object its click sound; subclasses hear the click through <see cref="ButtonClicked"/>.</summary>
public class UIButton : Actor
{
    public string buttonSound = "button";

    /// <summary>Plays a click sound through the sounds controller.</summary>
    public static void ButtonClickedEvent(string sound) => SoundsController.Instance.Play(sound, 0f, 1f, Vector3.Zero);

    protected override void OnCreate()
    {
        var button = GetComponent<Button>()
            ?? throw new InvalidOperationException($"The button component on '{Name}' has no button beside it");
        button.OnClick.AddListener(ButtonClicked);
    }

    protected virtual void ButtonClicked() => ButtonClickedEvent(buttonSound);
}
