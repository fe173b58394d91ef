using Ropeburn.GameFramework;
using Ropeburn.Gameplay;
using Ropeburn.Platform;
using Ropeburn.Sdk.Pacing;
using Ropeburn.Sdk.Remote;

namespace Ropeburn.Screens;

/// <summary>
/// Asks the player for one to five stars after a won duel, when remote configuration allows it and enough
/// rivals have been beaten. Four or five stars open the game's store page, fewer the other listing; any choice
/// ends the asking for good. An address that the game may not open (an empty one, or a remote value that is no
/// web or store address) opens nothing.
/// </summary>
public class RateMePopUp : WindowSingleton<RateMePopUp>
{
    public const string NextCountKey = "nextCompleteCountToShowRateMe";
    public const string ShownKey = "wasRateMeShowedForFirstTime";
    public const string RatedKey = "RateMePopUpUserRated";

    public static int FirstCompleteCountToShow = 1;
    public static int ShowInterval = 5;

    private static UserDataInt? nextCompleteCountToShow;

    public string AppLink = string.Empty;
    public string FakeLink = string.Empty;
    public bool hiddenByCrate;

    private UserDataBool? wasShowForFirstTime;
    private UserDataBool? userRated;
    private bool canShow;
    private bool subscribed;

    public static int NextCompleteCountToShow
    {
        get => NextCount.Value;
        set => NextCount.Value = value;
    }

    // The default is fixed at the first use, from the values at that moment.
    private static UserDataInt NextCount => nextCompleteCountToShow ??= new UserDataInt(NextCountKey, UserDataManager.Instance, FirstCompleteCountToShow + ShowInterval);

    public bool CanShowNow => canShow;

    private UserDataBool Rated => userRated ??= new UserDataBool(RatedKey, UserDataManager.Instance, false);

    protected override void Init()
    {
        wasShowForFirstTime = new UserDataBool(ShownKey, UserDataManager.Instance, false);
        if (RemoteConfig.IsReady)
        {
            ConfigIsReady();
        }
        else
        {
            RemoteConfig.RemoteConfigReady += ConfigIsReady;
            subscribed = true;
        }
    }

    protected override void OnDestroy()
    {
        if (subscribed)
            RemoteConfig.RemoteConfigReady -= ConfigIsReady;
        subscribed = false;
    }

    public void ConfigIsReady()
    {
        canShow = true;
        if (subscribed)
            RemoteConfig.RemoteConfigReady -= ConfigIsReady;
        subscribed = false;
        RemoteConfig.GetRemoteValue("rate_me_popup_first_show_chunk", ref FirstCompleteCountToShow);
        RemoteConfig.GetRemoteValue("rate_me_popup_active", ref canShow);
        RemoteConfig.GetRemoteValue("rate_me_popup_interval", ref ShowInterval);
        RemoteConfig.GetRemoteValue("storeLink", ref AppLink);
    }

    /// <summary>Asked to show: the window decides whether its panel really opens.</summary>
    public override void Show() => TryShow();

    public void TryShow()
    {
        if (AdsConfig.Instance is { ReviewMode: true } || !canShow || Rated.Value)
            return;
        if (wasShowForFirstTime is { Value: false })
            FirstTimeTryShow();
        else
            NextTimeTryShow();
    }

    public void FirstTimeTryShow()
    {
        if (LevelChunksController.TotalChunkCompleteCount < FirstCompleteCountToShow)
            return;
        base.Show();
        wasShowForFirstTime!.Value = true;
    }

    public void NextTimeTryShow()
    {
        if (LevelChunksController.TotalChunkCompleteCount < NextCompleteCountToShow)
            return;
        base.Show();
        NextCompleteCountToShow += ShowInterval;
    }

    public void UserClickedRate5() => Rate(AppLink);

    public void UserClickedRate4() => Rate(AppLink);

    public void UserClickedRate3() => Rate(FakeLink);

    public void UserClickedRate2() => Rate(FakeLink);

    public void UserClickedRate1() => Rate(FakeLink);

    public void BackButtonClicked() => Hide();

    protected override void OnUpdate()
    {
        if (Input.GetKeyUp(Key.Back))
            Hide();
    }

    private void Rate(string link)
    {
        Rated.Value = true;
        // The game's own address may come from remote configuration: only what the house ads may open is opened.
        if (App.CanOpenUrl(link))
            App.OpenUrl(link);
        Hide();
    }
}
