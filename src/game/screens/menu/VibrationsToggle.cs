using System.Numerics;
using Ropeburn.GameFramework;
using Ropeburn.Platform;
using Ropeburn.Platform.Rendering;
using Ropeburn.Platform.Tweening;
using Ropeburn.Platform.Ui;
using Ropeburn.Vehicles;

namespace Ropeburn.Screens;

/// <summary>
/// The vibration switch: a knob that slides to on or off over <see cref="toggleDuration"/>, with its icon,
/// background and word, showing the stored setting whenever it is drawn.
/// </summary>
public class VibrationsToggle : Actor
{
    public Image? icon;
    public Image? bg;
    public Sprite? on;
    public Sprite? off;
    public Sprite? bgOn;
    public Sprite? bgOff;
    public string onTXT = "ON";
    public string offTXT = "OFF";
    public Label? txt;
    public Transform? toggle;
    public Transform? toggleOn;
    public Transform? toggleOff;
    public float toggleDuration = 0.2f;
    public Button? button;

    private Tween tween;

    protected override void OnCreate()
    {
        button ??= GetComponent<Button>();
        button?.OnClick.AddListener(Clicked);
    }

    protected override void OnEnable() => Redraw();

    public void Clicked()
    {
        VibrationsController.VibrationsEnabled = !VibrationsController.VibrationsEnabled;
        UIButton.ButtonClickedEvent("button");
        Redraw();
    }

    public void Redraw()
    {
        tween.Kill();
        var enabled = VibrationsController.VibrationsEnabled;
        if (toggle is not null && (enabled ? toggleOn : toggleOff) is { } target)
            tween = toggle.MoveLocalTo(target.LocalPosition, toggleDuration).SetUpdate(true);
        if (txt is not null)
        {
            var word = enabled ? onTXT : offTXT;
            txt.Text = word;
            txt.GetComponent<Arbolith.Localization.LocalizedLabel>()?.SetKey(word);
        }
        if (bg is not null && (enabled ? bgOn : bgOff) is { } back)
            bg.Sprite = back;
        if (icon is not null && (enabled ? on : off) is { } picture)
            icon.Sprite = picture;
    }

    /// <summary>Where the knob is heading, for a test or a glance: its target's local position.</summary>
    public Vector3? KnobTarget => (VibrationsController.VibrationsEnabled ? toggleOn : toggleOff)?.LocalPosition;

    protected override void OnDestroy()
    {
        tween.Kill();
        button?.OnClick.RemoveListener(Clicked);
    }
}
