using System.Numerics;
using Ropeburn.Platform;
using Ropeburn.Platform.Rendering;
using Ropeburn.Platform.Tweening;
using Ropeburn.Platform.Ui;

namespace Ropeburn.GameFramework;

/// <summary>
/// A screen panel that shows and hides the object it sits on by moving it between a shown and a hidden pose,
/// optionally scaling, turning and fading it too. By default it follows the game state, shown exactly while
/// the state is one of <see cref="ShowGameStates"/>; windows drive it by explicit calls instead. It reports
/// show start, show end, hide start and hide end. Its tweens run on unscaled time, so panels move while the
/// game is slowed or stopped.
/// </summary>
public class UiAnimation : Actor
{
    private enum ShownFlag
    {
        Unset,
        Shown,
        Hidden,
    }

    public string onShowSound = string.Empty;
    public float Delay;
    public float OutDelay;
    public bool fadeInOut;
    public float ShowDuration = 0.5f;

    /// <summary>Seconds a hide takes; negative to take <see cref="ShowDuration"/>.</summary>
    public float HideDuration = -1f;

    public Vector3 HidePos;
    public Vector3 ShowPos;

    /// <summary>When its x or y is not 0, the shown pose is where the panel stands and the hidden one this far off.</summary>
    public Vector3 DeltaPos;

    public Ease showEase = Ease.OutQuad;
    public Ease hideEase = Ease.OutQuad;
    public bool PlayStopWhenEnabledDisabled;
    public bool ignoreChangeSettings;
    public bool animScale;
    public Vector3 showScale = Vector3.One;
    public Vector3 hideScale = Vector3.One;
    public Ease scaleEase = Ease.OutQuad;
    public Ease scaleEaseHide = Ease.OutQuad;
    public List<GameState> ShowGameStates = [];
    public bool animRot;
    public Vector3 showRot;
    public Vector3 hideRot;
    public Ease rotEase = Ease.OutQuad;
    public Ease rotEaseHide = Ease.OutQuad;
    public bool UseGameStateToShowHide = true;
    public bool DisableButtons = true;
    public bool EnableDisableObject = true;

    private readonly List<Tween> tweens = [];
    private readonly List<Button> buttons = [];
    private List<IUIAnimationChildListener>? childListeners;
    private CanvasGroup? canvasGroup;
    private Material? spriteMaterial;
    private ShownFlag shown;
    private bool isInit;
    private bool isInInitProcess;
    private bool subscribed;

    /// <summary>Raised when a hide is asked for, telling whether it comes from the panel's own set-up.</summary>
    public BoolEvent OnWillHideIsInInitParam { get; } = new();

    public UiEvent OnWillHide { get; } = new();

    /// <summary>Hide start: when the hide's movement begins, after <see cref="OutDelay"/>.</summary>
    public UiEvent OnHide { get; } = new();

    public UiEvent OnHideEnd { get; } = new();

    /// <summary>Show start: as soon as a show is asked for, before <see cref="Delay"/>.</summary>
    public UiEvent OnShow { get; } = new();

    public UiEvent OnShowEnd { get; } = new();

    /// <summary>True from a show request until the next hide request.</summary>
    public bool IsShowed { get; private set; }

    /// <summary>True while a show or hide is moving.</summary>
    public bool IsAnimating { get; private set; }

    /// <summary>True once a hide has run to its end and no show has been asked for since.</summary>
    public bool IsHidden => shown == ShownFlag.Hidden && !IsAnimating;

    /// <summary>Whether a show may start; subclasses may refuse.</summary>
    public virtual bool CanShow => true;

    private RectTransform? Rect => Transform as RectTransform;

    private Vector3 Position
    {
        get => Rect is { } r ? r.AnchoredPosition3D : Transform.LocalPosition;
        set
        {
            if (Rect is { } r)
                r.AnchoredPosition3D = value;
            else
                Transform.LocalPosition = value;
        }
    }

    public void Show() => Show(1f);

    public void Show(bool now) => Show(now ? 0f : 1f);

    public void ShowNow() => Show(0f);

    public void Hide() => Hide(1f);

    public void Hide(bool now) => Hide(now ? 0f : 1f);

    public void HideNow() => Hide(0f);

    /// <summary>Shows, taking <see cref="ShowDuration"/> times <paramref name="durationMultipler"/>; 0 or less shows at once.</summary>
    public virtual void Show(float durationMultipler)
    {
        Init();
        if (shown == ShownFlag.Shown || !CanShow)
            return;
        IsShowed = true;
        shown = ShownFlag.Shown;
        if (EnableDisableObject)
            SceneObject.SetActive(true);
        StopTweens();
        IsAnimating = true;
        if (DisableButtons)
            SetButtonsInteractable(true);
        var instant = durationMultipler <= 0f;
        var duration = instant ? 0f : ShowDuration * durationMultipler;
        if (animScale)
            AnimateScale(showScale, instant, duration, scaleEase);
        if (animRot)
            AnimateRotation(MathX.Euler(showRot), instant, duration, rotEase);
        if (fadeInOut)
            FedeComponents(1f, instant ? 0f : duration);
        if (!instant)
            tweens.Add(Tween.To(() => Position, v => Position = v, ShowPos, duration).SetEase(showEase).OnComplete(ShowEnd));
        for (var i = 0; i < tweens.Count; i++)
            tweens[i].SetDelay(Delay).SetUpdate(true);
        if (tweens.Count > 0)
            tweens[0].OnStart(PlayShowSound);
        if (instant)
        {
            Position = ShowPos;
            PlayShowSound();
            ShowStart();
            ShowEnd();
        }
        else
            ShowStart();
    }

    /// <summary>Hides, taking the hide duration times <paramref name="durationMultipler"/>; 0 or less hides at once.</summary>
    public void Hide(float durationMultipler)
    {
        if (IsDestroyed || SceneObject.IsDestroyed)
        {
            OnDestroy();
            return;
        }
        Init();
        if (shown == ShownFlag.Hidden || !SceneObject.ActiveInHierarchy)
            return;
        IsShowed = false;
        shown = ShownFlag.Hidden;
        var duration = HideDuration < 0f ? ShowDuration : HideDuration;
        StopTweens();
        IsAnimating = true;
        OnWillHideIsInInitParam.Invoke(isInInitProcess);
        OnWillHide.Invoke();
        if (DisableButtons)
            SetButtonsInteractable(false);
        var instant = durationMultipler <= 0f;
        if (!instant)
            duration *= durationMultipler;
        else
            duration = 0f;
        if (animScale)
            AnimateScale(hideScale, instant, duration, scaleEaseHide);
        if (animRot)
            AnimateRotation(MathX.Euler(hideRot), instant, duration, rotEaseHide);
        if (fadeInOut)
            FedeComponents(0f, instant ? 0f : duration);
        if (!instant)
            tweens.Add(Tween.To(() => Position, v => Position = v, HidePos, duration).SetEase(hideEase).OnStart(HideStart).OnComplete(HideEnd));
        for (var i = 0; i < tweens.Count; i++)
            tweens[i].SetDelay(OutDelay).SetUpdate(true);
        if (instant)
        {
            Position = HidePos;
            HideStart();
            HideEnd();
        }
    }

    /// <summary>Sets the panel up once: the panels below first, then its poses, then its first pose, at once.</summary>
    public void Init()
    {
        if (isInit)
            return;
        isInit = true;
        isInInitProcess = true;
        var below = new List<UiAnimation>();
        SceneObject.GetComponentsInChildren(below, includeInactive: true);
        foreach (var panel in below)
        {
            if (panel != this)
                panel.Init();
        }
        if (DeltaPos.X != 0f || DeltaPos.Y != 0f)
        {
            DeltaPos.Z = 0f;
            ShowPos = Position;
            HidePos = ShowPos + DeltaPos;
        }
        var game = GameController.Instance;
        game.OnGameStateChangedEvent += OnGameStateChanged;
        subscribed = true;
        if (UseGameStateToShowHide)
            OnGameStateChanged(game.CurrentGameState, [new UiAnimationStateChangeSettings(0f)]);
        else
            Hide(0f);
        isInInitProcess = false;
    }

    /// <summary>The state rule: shown in the listed states, hidden in the others.</summary>
    public void OnGameStateChanged(GameState state, object[] args)
    {
        if (!UseGameStateToShowHide)
            return;
        var multiplier = 1f;
        if (!ignoreChangeSettings)
        {
            for (var i = 0; i < args.Length; i++)
            {
                if (args[i] is UiAnimationStateChangeSettings settings)
                {
                    multiplier = settings.ShowHideDurationMultipler;
                    break;
                }
            }
        }
        if (ShowGameStates.Contains(state))
            Show(multiplier);
        else if (!GameStates.ItIsPopupState(state) || GameStates.ItIsPopupState(ShowGameStates))
            Hide(multiplier);
    }

    protected override void OnCreate()
    {
        if (fadeInOut && Rect is null)
        {
            var renderers = new List<MeshRenderer>();
            SceneObject.GetComponentsInChildren(renderers);
            if (renderers.Count > 0)
            {
                spriteMaterial = new Material(ShaderKind.Transparent, "Sprites/Default");
                foreach (var r in renderers)
                    r.SharedMaterial = spriteMaterial;
            }
        }
        var found = new List<Button>();
        SceneObject.GetComponentsInChildren(found, includeInactive: true);
        foreach (var b in found)
        {
            if (b.GetComponentInParent<UiAnimation>(includeInactive: true) == this)
                buttons.Add(b);
        }
    }

    protected override void OnStart() => Init();

    protected override void OnDestroy()
    {
        StopTweens();
        if (subscribed && GameController.InstanceExists)
            GameController.Instance.OnGameStateChangedEvent -= OnGameStateChanged;
        subscribed = false;
    }

    protected override void OnEnable()
    {
        if (PlayStopWhenEnabledDisabled)
            Show(1f);
    }

    protected override void OnDisable()
    {
        if (PlayStopWhenEnabledDisabled)
            Hide(1f);
    }

    private void ShowStart()
    {
        OnShow.Invoke();
        var listeners = ChildListeners;
        for (var i = 0; i < listeners.Count; i++)
            listeners[i].OnShow();
    }

    private void ShowEnd()
    {
        StopTweens();
        IsAnimating = false;
        OnShowEnd.Invoke();
        var listeners = ChildListeners;
        for (var i = 0; i < listeners.Count; i++)
            listeners[i].OnShowEnd();
    }

    private void HideStart()
    {
        OnHide.Invoke();
        var listeners = ChildListeners;
        for (var i = 0; i < listeners.Count; i++)
            listeners[i].OnHide();
    }

    private void HideEnd()
    {
        StopTweens();
        IsAnimating = false;
        OnHideEnd.Invoke();
        var listeners = ChildListeners;
        for (var i = 0; i < listeners.Count; i++)
            listeners[i].OnHideEnd();
        if (EnableDisableObject && !SceneObject.IsDestroyed)
            SceneObject.SetActive(false);
    }

    /// <summary>Fades the panel's group (or its shared sprite material) to <paramref name="fade"/>.</summary>
    protected void FedeComponents(float fade, float duration)
    {
        if (Rect is not null)
        {
            var group = canvasGroup ??= GetComponent<CanvasGroup>() ?? SceneObject.AddComponent<CanvasGroup>();
            if (duration <= 0f)
                group.Alpha = fade;
            else
                tweens.Add(Tween.To(() => group.Alpha, a => group.Alpha = a, fade, duration).SetEase(Tween.DefaultEase));
            return;
        }
        if (spriteMaterial is not { } material)
            return;
        var target = material.Color with { A = fade };
        if (duration <= 0f)
            material.Color = target;
        else
            tweens.Add(Tween.To(() => material.Color, c => material.Color = c, target, duration).SetEase(Tween.DefaultEase));
    }

    private void AnimateScale(Vector3 to, bool instant, float duration, Ease ease)
    {
        if (instant)
            Transform.LocalScale = to;
        else
            tweens.Add(Tween.To(() => Transform.LocalScale, v => Transform.LocalScale = v, to, duration).SetEase(ease));
    }

    private void AnimateRotation(Quaternion to, bool instant, float duration, Ease ease)
    {
        if (instant)
            Transform.LocalRotation = to;
        else
            tweens.Add(Tween.To(() => Transform.LocalRotation, q => Transform.LocalRotation = q, to, duration).SetEase(ease));
    }

    private void StopTweens()
    {
        for (var i = 0; i < tweens.Count; i++)
            tweens[i].Kill();
        tweens.Clear();
    }

    private void SetButtonsInteractable(bool value)
    {
        for (var i = 0; i < buttons.Count; i++)
            buttons[i].Interactable = value;
    }

    private void PlayShowSound()
    {
        if (onShowSound.Length > 0 && SoundsController.InstanceExists)
            SoundsController.Instance.Play(onShowSound, 0f, 1f, Vector3.Zero);
    }

    private List<IUIAnimationChildListener> ChildListeners
    {
        get
        {
            if (childListeners is not null)
                return childListeners;
            var found = new List<IUIAnimationChildListener>();
            SceneObject.GetComponentsInChildren(found, includeInactive: true);
            childListeners = [];
            foreach (var l in found)
            {
                if (l.SceneObject.GetComponentInParent<UiAnimation>(includeInactive: true) == this)
                    childListeners.Add(l);
            }
            return childListeners;
        }
    }
}
