using Ropeburn.GameFramework;
using Ropeburn.Gameplay;
using Ropeburn.Platform;
using Ropeburn.Platform.Ui;
using Ropeburn.Sdk.Pacing;

namespace Ropeburn.Screens;

/// <summary>
/// The base of a button that multiplies the duel's coins for a rewarded video: it asks for the video, tells the
/// screen how it went, shows the multiplied coins in the reward view and, once the player confirms, flies them
/// to the top bar and raises <see cref="rewardedCompleted"/>, on which the screen pays them.
/// </summary>
public class RewardedVideoButton : Actor
{
    public Button? button;
    public int rewardMultiplier;

    public UiEvent videoDisplayed { get; } = new();

    public UiEvent videoSuccess { get; } = new();

    public UiEvent videoFailed { get; } = new();

    private Action? completed;

    public event Action? rewardedCompleted
    {
        add => completed += value;
        remove => completed -= value;
    }

    protected override void OnCreate() => Create();

    protected virtual void Create()
    {
        button = GetComponent<Button>();
        button?.OnClick.AddListener(OnClicked);
    }

    protected override void OnDestroy() => button?.OnClick.RemoveListener(OnClicked);

    public virtual void OnClicked()
    {
        if (button is not null)
            button.Interactable = false;
        RequestVideo();
    }

    /// <summary>Asks for the multiplier video; without an ads policy that is a video that failed.</summary>
    protected void RequestVideo()
    {
        if (AdsConfig.Instance is { } ads)
            ads.ShowVideoAd(AdsConfig.VideoAdEnum.RewardMultiplier, OnVideoDisplayed, OnVideoSuccess, OnVideoFail);
        else
            OnVideoFail();
    }

    public virtual void OnVideoDisplayed() => videoDisplayed.Invoke();

    public virtual void OnVideoSuccess()
    {
        videoSuccess.Invoke();
        if (GameOverRewardView.Instance is { } view)
            view.Show(LevelStatistics.MultipliedTotalReward, OnRewardViewCompleted);
        else
            OnRewardViewCompleted();
    }

    public virtual void OnVideoFail() => videoFailed.Invoke();

    public void OnRewardViewCompleted()
    {
        CurrencyAnimator.Play(CurrencyController.Instance.mainCurrency, Transform.Position, LevelStatistics.MultipliedTotalReward);
        completed?.Invoke();
    }
}
