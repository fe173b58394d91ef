/*
 * Animates the global fog distances in two stages. ShowBlink saves whether fog was on, raises
 * OnBlinkStart and tweens from the open to the closed distances; Middle raises OnBlinkMiddle and
 * tweens back; End restores the fog switch and raises OnBlinkHide. IsShowed is true from the first
 * step to the last and shuts out overlapping requests. A blink starts by a direct call or by a
 * game state listed in ShowGameStates.
 */
using Ropeburn.GameFramework;
using Ropeburn.Platform;
using Ropeburn.Platform.Rendering;
using Ropeburn.Platform.Tweening;
using Ropeburn.Platform.Ui;

namespace Ropeburn.Screens;

/// <summary>
/// A full-scene transition made of fog: the fog closes in until nothing can be seen, the middle step runs
/// (where the scene changes), and the fog opens again. Runs on unscaled time; a request during a blink is ignored.
/// </summary>
public class UiFogBlink : Actor
{
    public float showDelay;
    public float hideDelay;
    public float showDuration = 0.5f;
    public float hideDuration = 0.5f;
    public float fromFogStart = 50f;
    public float fromFogEnd = 100f;
    public float toFogStart;
    public float toFogEnd = 0.01f;
    public Ease showEase = Ease.OutQuad;
    public Ease hideEase = Ease.OutQuad;
    public Color fogColor = Color.White;
    public List<GameState> ShowGameStates = [];

    public UiEvent OnBlinkStart { get; } = new();

    public UiEvent OnBlinkMiddle { get; } = new();

    public UiEvent OnBlinkHide { get; } = new();

    private bool fogStatus;
    private float durationMultiplier = 1f;
    private Tween startTween;
    private Tween endTween;
    private bool subscribed;

    public bool IsShowed { get; private set; }

    protected override void OnStart()
    {
        var game = GameController.Instance;
        game.OnGameStateChangedEvent += OnStateChanged;
        subscribed = true;
        // The current state was entered before the subscription, so it is checked by hand; an
        // empty list could match nothing.
        if (ShowGameStates.Count > 0)
            OnStateChanged(game.CurrentGameState, []);
    }

    protected override void OnDestroy()
    {
        // Stops the stages here, so neither Middle nor End runs on a destroyed object.
        KillTweens();
        if (subscribed && GameController.InstanceExists)
            GameController.Instance.OnGameStateChangedEvent -= OnStateChanged;
        subscribed = false;
    }

    public void ShowBlink() => ShowBlink(1f);

    public void ShowBlink(float multiplier)
    {
        if (IsShowed)
            return;
        IsShowed = true;
        durationMultiplier = multiplier;
        KillTweens();
        // Remembered so that End switches fog off only if this blink switched it on.
        fogStatus = RenderSettings.Fog;
        if (!fogStatus)
            RenderSettings.Fog = true;
        RenderSettings.FogColor = fogColor;
        OnBlinkStart.Invoke();
        // Scales the durations but not the delays: 0.5 turns a show of 0.5 seconds into 0.25. At
        // zero or less there are no tweens, and all three events fire before ShowBlink returns.
        if (multiplier > 0f)
        {
            RenderSettings.FogStartDistance = fromFogStart;
            RenderSettings.FogEndDistance = fromFogEnd;
            var seconds = showDuration * multiplier;
            // Only the start distance's tween carries the completion, so each stage moves on once,
            // not twice.
            startTween = Tween.To(() => RenderSettings.FogStartDistance, v => RenderSettings.FogStartDistance = v, toFogStart, seconds)
                .SetEase(showEase).SetDelay(showDelay).SetUpdate(true).OnComplete(Middle);
            endTween = Tween.To(() => RenderSettings.FogEndDistance, v => RenderSettings.FogEndDistance = v, toFogEnd, seconds)
                .SetEase(showEase).SetDelay(showDelay).SetUpdate(true);
        }
        else
        {
            RenderSettings.FogStartDistance = toFogStart;
            RenderSettings.FogEndDistance = toFogEnd;
            Middle();
        }
    }

    private void Middle()
    {
        // Both show tweens end in the same step, but the start distance's completion comes first: the end distance
        // is brought to its own end before the middle, so that the fog is closed there.
        endTween.Complete();
        // Raised synchronously with the fog closed; the opening tweens are made only after the
        // handlers return.
        OnBlinkMiddle.Invoke();
        KillTweens();
        if (durationMultiplier > 0f)
        {
            var seconds = hideDuration * durationMultiplier;
            startTween = Tween.To(() => RenderSettings.FogStartDistance, v => RenderSettings.FogStartDistance = v, fromFogStart, seconds)
                .SetEase(hideEase).SetDelay(hideDelay).SetUpdate(true).OnComplete(End);
            endTween = Tween.To(() => RenderSettings.FogEndDistance, v => RenderSettings.FogEndDistance = v, fromFogEnd, seconds)
                .SetEase(hideEase).SetDelay(hideDelay).SetUpdate(true);
        }
        else
        {
            RenderSettings.FogStartDistance = fromFogStart;
            RenderSettings.FogEndDistance = fromFogEnd;
            End();
        }
    }

    private void End()
    {
        if (!fogStatus)
            RenderSettings.Fog = false;
        OnBlinkHide.Invoke();
        // Cleared after the event, so a ShowBlink called from an OnBlinkHide handler is still
        // ignored.
        IsShowed = false;
    }

    private void OnStateChanged(GameState state, object[] args)
    {
        if (ShowGameStates.Contains(state))
            ShowBlink(1f);
    }

    // Killed tweens run no completion.
    private void KillTweens()
    {
        startTween.Kill();
        endTween.Kill();
    }
}
