/*
 * Fades in a panel with an already multiplied amount and holds a single callback until the player
 * confirms. RewardedVideoButton calls Show with its own completion, Click hands control back
 * through that callback, and Hide makes the panel transparent and deaf to input. The callback
 * field doubles as the waiting flag, so a showing with a null callback does not count as waiting.
 */
using System.Globalization;
using System.Numerics;
using Ropeburn.GameFramework;
using Ropeburn.Platform.Tweening;
using Ropeburn.Platform.Ui;

namespace Ropeburn.Screens;

/// <summary>The panel that shows the multiplied coins after a watched video and waits for the player to take them.</summary>
public class GameOverRewardView : ActorSingleton<GameOverRewardView>
{
    public Label? rewardText;
    public float duration = 2f;
    public CanvasGroup? canvasGroup;

    private Action? completed;
    private Tween fade;

    public bool IsWaiting => completed is not null;

    protected override void OnCreate()
    {
        base.OnCreate();
        canvasGroup ??= GetComponent<CanvasGroup>();
    }

    public void Show(float reward, Action? onCompleted)
    {
        canvasGroup ??= GetComponent<CanvasGroup>() ?? SceneObject.AddComponent(new CanvasGroup());
        SoundsController.Instance.Play("RewardedVideoGame", 0f, 1f, Vector3.Zero);
        canvasGroup.Alpha = 0f;
        Enabled = true;
        completed = onCompleted;
        if (rewardText is not null)
            rewardText.Text = string.Format(CultureInfo.InvariantCulture, "{0}<sprite=0>", reward.ToString("G", CultureInfo.InvariantCulture));
        // Ends the fade of an earlier showing, which would otherwise go on changing the same alpha
        // beside the new one.
        fade.Kill();
        fade = canvasGroup.FadeTo(1f, 0.5f).SetUpdate(true);
        canvasGroup.Interactable = true;
        canvasGroup.BlocksRaycasts = true;
    }

    /// <summary>The player takes the coins; a second confirmation of the same showing does nothing more.</summary>
    public void Click()
    {
        Enabled = false;
        var callback = completed;
        // Cleared before the call, so that a second Click, even one made from inside the callback,
        // finds null and does not complete the reward again.
        completed = null;
        callback?.Invoke();
        Hide();
    }

    public void Hide()
    {
        fade.Kill();
        if (canvasGroup is null)
            return;
        canvasGroup.Alpha = 0f;
        canvasGroup.Interactable = false;
        canvasGroup.BlocksRaycasts = false;
    }

    protected override void OnDestroy()
    {
        fade.Kill();
        base.OnDestroy();
    }
}
