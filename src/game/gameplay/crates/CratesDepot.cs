/*
 * Pickups queue in a static list until GiveAllToPlayer shows their merged rewards through
 * CratesController, whose CrateCompleted event then marks them given, empties the list and runs
 * the caller's callback.
 */
namespace Ropeburn.Gameplay.Crates;

/// <summary>The crate pickups collected in levels, waiting to be handed out together in one common crate.</summary>
public static class CratesDepot
{
    private static readonly List<CollectableCrate> collectedCrates = new(12);
    private static Action? openedCallback;
    private static bool subscribed;

    public static IReadOnlyList<CollectableCrate> Collected => collectedCrates;

    public static bool IsAnyCrate => collectedCrates.Count > 0;

    public static void Add(CollectableCrate crate) => collectedCrates.Add(crate);

    public static void Add(CollectableCrate[] crates) => collectedCrates.AddRange(crates);

    public static void GiveAllToPlayer(Action? callback)
    {
        openedCallback = callback;
        var rewards = new List<Crate.Reward>(16);
        foreach (var crate in collectedCrates)
            rewards.AddRange(crate.reward);
        // A second call before completion replaces the callback but must not subscribe twice.
        if (!subscribed)
        {
            CratesController.CrateCompleted += OnCrateCompleted;
            subscribed = true;
        }
        CratesController.Instance.Show(CratesController.CrateType.Common, [.. rewards]);
    }

    private static void OnCrateCompleted()
    {
        CratesController.CrateCompleted -= OnCrateCompleted;
        subscribed = false;
        // Flags are set only after the crate has paid, so closing the game earlier leaves these
        // pickups ungiven.
        foreach (var crate in collectedCrates)
            crate.SetAsGiven();
        collectedCrates.Clear();
        // The field is cleared before the call, so a callback that starts another hand-out keeps
        // its new callback.
        var callback = openedCallback;
        openedCallback = null;
        callback?.Invoke();
    }
}
