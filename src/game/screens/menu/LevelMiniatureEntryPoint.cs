using System.Numerics;
using Ropeburn.GameFramework;
using Ropeburn.Gameplay;
using Ropeburn.Platform;
using Ropeburn.Platform.Physics;
using Ropeburn.Platform.Tweening;
using Ropeburn.Platform.Ui;

namespace Ropeburn.Screens;

/// <summary>
/// One level's miniature on the map: the boss's portrait in a frame, a light per rival, a question mark while
/// the level is locked and a cross once it is completed, on a base that is green when the level can be played
/// and red when not. A tap on an open miniature makes its level current and lists its rivals. It redraws every
/// time it is enabled, and plays its unlock or completion animation once after progress was made.
/// </summary>
public class LevelMiniatureEntryPoint : Actor, IPointerClickHandler
{
    public const float QuestionScale = 0.07f;
    public const float CrossScale = 0.07f;

    public MapSpriteRenderer? frameRenderer;
    public MapSpriteRenderer? questionMark;
    public MapSpriteRenderer? crossMark;
    public MapSpriteRenderer? avatarRenderer;
    public Color lockedColor = new(0.45f, 0.47f, 0.55f);
    public LevelConfig? currenLevelConfig;
    public SimpleProgressBar? simpleProgressBar;
    public Collider[] allColliders = [];
    public MiniatureMeshColor? meshColor;
    public Sequence animationSequence;

    /// <summary>The question mark's and the cross's size at scale 1, so that the animations' scales read as in the set-up.</summary>
    public float markSize = 10f;

    public bool IsSetUp => currenLevelConfig is not null;

    public bool Interactable
    {
        set
        {
            foreach (var c in allColliders)
                c.Enabled = value;
        }
    }

    public void SetUp(LevelConfig level)
    {
        meshColor = GetComponentInParent<MiniatureMeshColor>(includeInactive: true) ?? GetComponentInChildren<MiniatureMeshColor>(includeInactive: true);
        simpleProgressBar = GetComponentInChildren<SimpleProgressBar>(includeInactive: true);
        var found = new List<Collider>();
        SceneObject.GetComponentsInChildren(found, includeInactive: true);
        allColliders = [.. found];
        currenLevelConfig = level;
        Draw();
    }

    protected override void OnEnable()
    {
        if (IsSetUp)
            Draw();
    }

    public void Draw()
    {
        if (currenLevelConfig is not { } level)
            return;
        DrawProgressBar();
        DrawBossIcon();
        if (!level.CanPlay)
            DrawLocked();
        else if (level.IsLastLevelCompleted)
            DrawCompleted();
        else
            DrawUnlocked();
    }

    public void DrawProgressBar()
    {
        if (currenLevelConfig is not { } level || WorldsConfigs.Instance is not { } worlds)
            return;
        var rivals = level.chunksSettings;
        var anyBeaten = false;
        for (var i = 0; i < rivals.Length; i++)
        {
            if (rivals[i].IsCompleted)
            {
                anyBeaten = true;
                continue;
            }
            simpleProgressBar?.SetProgress(i);
            var playable = worlds.CanPlay(rivals[i]);
            if (playable)
                simpleProgressBar?.Highlight(i);
            if (anyBeaten || playable)
                meshColor?.ColorGreen();
            else
                meshColor?.ColorRed();
            return;
        }
        meshColor?.ColorGreen();
    }

    /// <summary>The portrait of the level's last rival that has one.</summary>
    public void DrawBossIcon()
    {
        if (currenLevelConfig is not { } level || avatarRenderer is null)
            return;
        for (var i = level.chunksSettings.Length - 1; i >= 0; i--)
        {
            if (level.chunksSettings[i].icon is { } icon)
            {
                avatarRenderer.Sprite = icon;
                return;
            }
        }
    }

    public void DrawLocked()
    {
        Interactable = false;
        Tint(lockedColor);
        Show(questionMark, true);
        Show(crossMark, false);
    }

    public void DrawCompleted()
    {
        currenLevelConfig!.ShowUnlockAnimation = false;
        Interactable = true;
        Tint(lockedColor);
        Show(questionMark, false);
        Show(crossMark, true);
        if (currenLevelConfig.ShowCompleteAnimation)
            ShowCompleteAnimation();
    }

    public void DrawUnlocked()
    {
        Interactable = true;
        Tint(Color.White);
        Show(questionMark, false);
        Show(crossMark, false);
        if (currenLevelConfig!.ShowUnlockAnimation)
            ShowUnlockAnimation();
    }

    /// <summary>The question mark lingers, then swells and fades away as the portrait lights up.</summary>
    public void ShowUnlockAnimation()
    {
        Tint(lockedColor);
        if (questionMark is null)
            return;
        Show(questionMark, true);
        questionMark.Color = Color.White;
        SetScale(questionMark, QuestionScale);
        animationSequence.Kill();
        var mark = questionMark;
        animationSequence = Tween.Sequence()
            .AppendInterval(2.5f)
            .Append(mark.Transform.ScaleTo(MarkScale(0.5f), 0.75f))
            .Join(Tween.To(() => mark.Color.A, a => mark.Color = WithAlpha(mark.Color, a), 0f, 0.75f))
            .Join(TintTween(Color.White, 0.75f))
            .SetUpdate(true);
    }

    /// <summary>The cross drops onto the portrait from large and clear, and the portrait greys.</summary>
    public void ShowCompleteAnimation()
    {
        currenLevelConfig!.ShowCompleteAnimation = false;
        if (crossMark is null)
            return;
        var cross = crossMark;
        cross.Color = new Color(1f, 1f, 1f, 0f);
        SetScale(cross, 0.5f);
        Tint(Color.White);
        animationSequence.Kill();
        animationSequence = Tween.Sequence()
            .AppendInterval(1.5f)
            .Append(cross.Transform.ScaleTo(MarkScale(0.05f), 0.5f))
            .Join(Tween.To(() => cross.Color, c => cross.Color = c, Color.White, 0.75f))
            .Join(TintTween(lockedColor, 0.75f))
            .Insert(2.0f, cross.Transform.ScaleTo(MarkScale(CrossScale), 0.25f))
            .SetUpdate(true);
    }

    public void OnClicked()
    {
        if (currenLevelConfig is not { } level || WorldsConfigs.Instance?.CurrentWorld.levelsConfig is not { } levels)
            return;
        UIButton.ButtonClickedEvent("button");
        levels.CurrentConfig = level;
        WindowsManager.Game.rivalsList?.Show();
    }

    public void OnPointerClick(PointerEventData data) => OnClicked();

    /// <summary>Stops taps after <paramref name="delay"/> seconds.</summary>
    public void Hide(float delay) => InvokeAfter(() => Interactable = false, delay);

    public void Hide() => Interactable = false;

    public void Show()
    {
    }

    protected override void OnDestroy() => animationSequence.Kill();

    private Vector3 MarkScale(float scale) => new(scale * markSize);

    private void SetScale(MapSpriteRenderer mark, float scale) => mark.Transform.LocalScale = MarkScale(scale);

    private void Tint(Color color)
    {
        if (avatarRenderer is not null)
            avatarRenderer.Color = color;
    }

    private Tween TintTween(Color to, float seconds)
    {
        var avatar = avatarRenderer;
        return avatar is null
            ? Tween.DelayedCall(seconds, static () => { }, unscaled: true)
            : Tween.To(() => avatar.Color, c => avatar.Color = c, to, seconds);
    }

    private static Color WithAlpha(Color c, float a) => new(c.R, c.G, c.B, a);

    private static void Show(MapSpriteRenderer? mark, bool on)
    {
        if (mark is not null)
            mark.SceneObject.SetActive(on);
    }
}
