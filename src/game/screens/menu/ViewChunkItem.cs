using System.Numerics;
using Ropeburn.GameFramework;
using Ropeburn.Gameplay;
using Ropeburn.Platform;
using Ropeburn.Platform.Rendering;
using Ropeburn.Platform.Tweening;
using Ropeburn.Platform.Ui;

namespace Ropeburn.Screens;

/// <summary>
/// One rival's button in the level list: it starts that duel at once when the rival can be played, and is
/// greyed out and dead otherwise. The rival to play next pulses.
/// </summary>
public class ViewChunkItem : Actor
{
    public Label? title;
    public Image? backgroundImage;
    public Image? disableEffect;
    public Sprite? activeBackgroundImage;
    public Sprite? notActiveBackgroundImage;
    public bool canPlay;
    public Button? button;
    public ChunkSettings? currentSettings;
    public Tween highlightTween;
    public ViewChunkItemAchievement[] achievementItems = [];

    private bool bound;

    public ChunkSettings? CurrentSettings => currentSettings;

    public bool IsHighlighted => highlightTween.IsActive;

    public void Set(ChunkSettings settings)
    {
        currentSettings = settings;
        canPlay = WorldsConfigs.Instance?.CanPlay(settings) ?? false;
        button ??= GetComponentInChildren<Button>(includeInactive: true);
        if (button is not null && !bound)
        {
            button.OnClick.AddListener(OnClicked);
            bound = true;
        }
        if (button is not null)
            button.Interactable = canPlay;
        if (title is not null)
        {
            RivalTitle.Show(title, settings);
        }
        DrawBackground();
    }

    public void DrawBackground()
    {
        if (backgroundImage is not null)
            backgroundImage.Sprite = activeBackgroundImage;
        disableEffect?.SceneObject.SetActive(!canPlay);
    }

    public void OnClicked()
    {
        if (!canPlay || currentSettings is null)
            return;
        UIButton.ButtonClickedEvent("button");
        WorldsConfigs.Instance?.Play(currentSettings);
    }

    /// <summary>After a second's rest, swells to 1.2 and back, and again, for as long as the button lives.</summary>
    public void Highlight()
    {
        highlightTween.Kill();
        Transform.LocalScale = Vector3.One;
        highlightTween = Transform.ScaleTo(1.2f, 1.5f)
            .SetEase(Ease.InSine)
            .SetDelay(1f)
            .SetLoops(2, LoopType.Yoyo)
            .SetUpdate(true)
            .OnComplete(Highlight);
    }

    protected override void OnDestroy()
    {
        highlightTween.Kill();
        if (bound)
            button?.OnClick.RemoveListener(OnClicked);
    }
}
