/*
 * Builds the reward panel hidden and returns the GameOverRewardView that controls it. Build makes
 * the dimmed backdrop, the plate, the amount and the collect button, then gives the view the
 * amount's text and the canvas group. A press on the collect button goes to the view's Click.
 */
using System.Numerics;
using Ropeburn.Content.Kits.Pictures;
using Ropeburn.Content.Localization;
using Ropeburn.GameFramework;
using Ropeburn.Platform;
using Ropeburn.Platform.Ui;
using Ropeburn.Screens;

namespace Ropeburn.Content.Screens.Level;

/// <summary>The panel that shows the multiplied coins after a watched video, with the button that takes them.</summary>
public static class RewardViewPanel
{
    public const string ObjectName = "Reward View";

    public static GameOverRewardView Build(Transform root)
    {
        var view = ScreenKit.Stretch(root, ObjectName);
        // Starts transparent and lets raycasts through, so the full-screen backdrop, itself a
        // raycast target, does not block the screen beneath until the group is switched on.
        var group = view.SceneObject.AddComponent(new CanvasGroup { Alpha = 0f, Interactable = false, BlocksRaycasts = false });
        view.SceneObject.AddComponent(new Image { Color = new Color(0.06f, 0.08f, 0.16f, 0.6f), RaycastTarget = true });
        var plate = ScreenKit.Panel(view, "Plate", new Vector2(0.5f, 0.5f), new Vector2(560f, 360f), new Vector2(0f, 20f));
        ScreenKit.Translated(ScreenKit.InkText(plate.Transform, "Title", "YOUR REWARD", 44f, new Vector2(0.5f, 1f), new Vector2(480f, 60f), new Vector2(0f, -62f)), TranslationKeys.YourReward);
        var amount = ScreenKit.Text(plate.Transform, "Amount", "0<sprite=0>", 84f, new Vector2(0.5f, 0.5f), new Vector2(480f, 110f), new Vector2(0f, 10f));
        amount.Color = ScreenKit.Coin;
        var collect = ScreenKit.SlabButton(plate.Transform, GameOverPanel.CollectButtonName, Palette.Go, new Vector2(0.5f, 0f), new Vector2(300f, 90f), new Vector2(0f, 70f));
        ScreenKit.Translated(ScreenKit.Caption(collect, "COLLECT", 42f), TranslationKeys.Collect);
        collect.SceneObject.AddComponent(new UIButton());
        // Created after the amount and the group it refers to, and before the listener below,
        // which binds to this instance.
        var reward = view.SceneObject.AddComponent(new GameOverRewardView { rewardText = amount, canvasGroup = group });
        collect.OnClick.AddListener(reward.Click);
        return reward;
    }
}
