using System.Numerics;
using Arbolith.Localization;
using Ropeburn.GameFramework;
using Ropeburn.Platform;
using Ropeburn.Platform.Tweening;
using Ropeburn.Platform.Ui;

namespace Ropeburn.Screens;

/// <summary>
/// A short message that any code shows with one call: it comes in with its panel, stays for the given seconds,
/// then slides away by <see cref="fadeOutPosOffset"/> and hides. A message that is a translation key is shown
/// translated. While one toast is up (or still sliding away) a new request is not shown.
/// </summary>
public class InfoMessage : WindowSingleton<InfoMessage>
{
    public static string message = string.Empty;
    public static float duration;

    public Label? text;

    /// <summary>How far the content moves while it hides, in local units.</summary>
    public Vector3 fadeOutPosOffset = new(0f, 60f, 0f);

    public Transform? content;

    public float hideDuration = 0.35f;

    private UiAnimation? uiAnim;
    private Sequence animation;
    private Vector3? initPos;
    private float timeCounter;
    private bool isShowing;

    public bool IsShowing => isShowing;

    /// <summary>Shows <paramref name="text"/> (or its translation) for <paramref name="seconds"/>.</summary>
    public static void Show(string text, float seconds)
    {
        message = text;
        duration = seconds;
        WindowsManager.Generic.infoMessage?.Show();
    }

    protected override void Init()
    {
        uiAnim = UIAnimation;
        if (text is null || content is null)
            throw new InvalidOperationException($"The toast '{Name}' has no text or content set");
    }

    protected override void OnShow()
    {
        animation.Kill();
        content!.LocalPosition = StartPosition;
        var translated = LocalizationController.GetString(message);
        if (!string.IsNullOrEmpty(translated))
            message = translated;
        text!.Text = message;
        timeCounter = duration;
        isShowing = true;
        uiAnim!.Show();
    }

    protected override void OnUpdate()
    {
        if (!isShowing)
            return;
        timeCounter -= Time.Delta;
        if (timeCounter <= 0f)
            HideAnim();
    }

    /// <summary>Slides the content away, then hides the panel; the next show puts it back.</summary>
    public void HideAnim()
    {
        isShowing = false;
        animation.Kill();
        var start = StartPosition;
        animation = Tween.Sequence()
            .Append(Tween.To(() => content!.LocalPosition, p => content!.LocalPosition = p, start + fadeOutPosOffset, hideDuration).SetEase(Ease.InBack))
            .AppendCallback(() => uiAnim!.Hide())
            .SetUpdate(true);
    }

    protected override void OnDestroy() => animation.Kill();

    private Vector3 StartPosition => initPos ??= content!.LocalPosition;
}
