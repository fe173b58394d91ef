using Ropeburn.Platform.Ui;

namespace Ropeburn.GameFramework;

/// <summary>Plays its sound whenever the button on the same object is clicked.</summary>
public class ButtonSound : Sound
{
    protected override void OnCreate()
    {
        var button = GetComponent<Button>()
            ?? throw new InvalidOperationException($"The button sound on '{Name}' has no button beside it");
        button.OnClick.AddListener(Play);
    }
}
