using System.Numerics;
using Ropeburn.Content.Kits.Pictures;
using Ropeburn.GameFramework;
using Ropeburn.Platform;
using Ropeburn.Platform.Ui;
using Ropeburn.Screens;

namespace Ropeburn.Content.Sdk;

/// <summary>
/// The toast: a dark pill near the top of the screen with one line of white text, which fades in and, when
/// its time is up, slides upwards out of the way. It never takes a touch.
/// </summary>
public static class InfoMessageWindow
{
    public const float FadeSeconds = 0.25f;

    public static WindowConfig Config() => new() { template = Template(), defaultOptions = new(0f, FadeSeconds) };

    public static WindowTemplate Template() => new("InfoMessage", static obj =>
    {
        var root = (RectTransform)obj.Transform;
        // The pill's round ends are drawn for this height, so that it stays a pill at any width.
        var content = root.Child("Content").Pin(new Vector2(0.5f, 1f), 0, -104).Size(620, 64);
        var pill = content.AddImage(PanelArt.Pill(Palette.WithAlpha(Palette.Ink, 0.9f)), Color.White);
        pill.Type = ImageType.Sliced;
        pill.RaycastTarget = false;
        var text = content.Child("Text").Fill(10).AddLabel(string.Empty, 32);
        text.Color = Color.White;
        text.OutlineColor = Color.FromHex("#1B2440");
        text.OutlineWidth = 3f;
        text.AutoSize = true;
        text.MinSize = 18f;
        text.MaxSize = 32f;
        text.RaycastTarget = false;
        obj.AddComponent(new UiAnimation { UseGameStateToShowHide = false, fadeInOut = true, ShowDuration = FadeSeconds, DisableButtons = false });
        obj.AddComponent(new InfoMessage { text = text, content = content, fadeOutPosOffset = new Vector3(0f, 120f, 0f), hideDuration = 0.4f });
    });
}
