using Ropeburn.GameFramework;
using Ropeburn.Vehicles;

namespace Ropeburn.Gameplay.Crates;

/// <summary>
/// The prizes won and not yet handed out: beating a rival puts them here, and they are given out together in one
/// crate. The records stay until the crates window starts hiding after that crate, then the depot empties and
/// runs its callback. Held in memory for the run only; what is pending when the game closes is lost.
/// </summary>
public static class RewardsDepot
{
    private static readonly List<Crate.Reward> collectedCrates = new(12);
    private static Action? openedCallback;
    private static UiAnimation? waitingPanel;
    private static bool subscribed;

    public static IReadOnlyList<Crate.Reward> Pending => collectedCrates;

    public static bool IsAnyCrate => collectedCrates.Count > 0;

    public static void Add(Unlockable? unlockable, CurrencyNode? currencyNode, int currencyAmount) =>
        collectedCrates.Add(new Crate.Reward(unlockable, currencyNode, currencyAmount));

    public static void Add(Crate.Reward[] rewards) => collectedCrates.AddRange(rewards);

    /// <summary>Hands every pending prize out in one crate of the type; <paramref name="callback"/> runs once that is over.</summary>
    public static void GiveAllToPlayer(Action? callback, CratesController.CrateType type)
    {
        openedCallback = callback;
        var rewards = collectedCrates.ToArray();
        if (!subscribed)
        {
            CratesController.CrateCompleted += OnCrateCompleted;
            subscribed = true;
        }
        CratesController.Instance.Show(type, rewards);
    }

    private static void OnCrateCompleted()
    {
        CratesController.CrateCompleted -= OnCrateCompleted;
        subscribed = false;
        var panel = CratesController.Instance.cratesWindow is { IsLoaded: true } window ? window.Window.UIAnimation : null;
        if (panel is { IsShowed: true })
        {
            waitingPanel = panel;
            panel.OnHide.AddListener(OnPanelHide);
            return;
        }
        Finish();
    }

    private static void OnPanelHide()
    {
        waitingPanel?.OnHide.RemoveListener(OnPanelHide);
        waitingPanel = null;
        Finish();
    }

    private static void Finish()
    {
        collectedCrates.Clear();
        var callback = openedCallback;
        openedCallback = null;
        callback?.Invoke();
    }
}
