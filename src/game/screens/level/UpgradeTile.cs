using Ropeburn.Platform;
using Ropeburn.Platform.Ui;
using Ropeburn.Sdk.Pacing;

namespace Ropeburn.Screens;

/// <summary>One tile of the pre-duel bonus screen: a click plays its video, and a watched video gives its bonus.</summary>
public class UpgradeTile : Actor, IPointerClickHandler
{
    public Label? titleText;
    public Label? percentText;
    public Image? tileImage;
    public SceneObject? adButtonObject;
    public GameplayBonus? currentGameplayBonus;
    public Action<GameplayBonus>? clicked;

    public void Set(GameplayBonus bonus, Action<GameplayBonus> handler)
    {
        currentGameplayBonus = bonus;
        clicked = handler;
        if (tileImage is not null)
            tileImage.Sprite = bonus.tileImage;
        if (titleText is not null)
            titleText.Text = bonus.LocalizedTitle;
        adButtonObject?.SetActive(true);
    }

    public void SetValueText(string text)
    {
        if (percentText is not null)
            percentText.Text = text;
    }

    public void OnPointerClick(PointerEventData data)
    {
        if (currentGameplayBonus is not { } bonus || adButtonObject is not { ActiveSelf: true })
            return;
        if (AdsConfig.Instance is { } ads)
            ads.ShowVideoAd(bonus.videoAdPlacement, OnAdDisplayed, OnAdSuccess, OnAdFail);
    }

    public void OnAdDisplayed()
    {
    }

    public void OnAdSuccess()
    {
        if (currentGameplayBonus is { } bonus)
            clicked?.Invoke(bonus);
    }

    // A video that failed gives nothing: the screen stays, to try again or skip.
    public void OnAdFail()
    {
    }
}
