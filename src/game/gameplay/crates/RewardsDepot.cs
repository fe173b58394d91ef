using Ropeburn.GameFramework;
using Ropeburn.Vehicles;

namespace Ropeburn.Gameplay.Crates;

/// <summary>
/// The prizes won and not yet handed out: beating a rival puts them here, and they are given out together in one
/// crate. The records stay until the crates window starts hiding after that crate, then the depot empties and
/// runs its callback. They are also kept in the store, from the frame they are won to the frame their crate pays
/// them, so that a game closed in between hands them out after its next launch, in the crate they were due in.
/// </summary>
public static class RewardsDepot
{
    public const string StoredKey = "rewardsDepotOwed";
    public const string StoredCrateKey = "rewardsDepotOwedCrate";

    private const char RecordSeparator = ';';
    private const char FieldSeparator = ',';

    private static readonly List<Crate.Reward> collectedCrates = new(12);

    /// <summary>Finds an item by its id when stored prizes are read back; set by the content.</summary>
    public static Func<string, Unlockable?>? FindItem { get; set; }
    private static Action? openedCallback;
    private static UiAnimation? waitingPanel;
    private static bool subscribed;

    public static IReadOnlyList<Crate.Reward> Pending => collectedCrates;

    public static bool IsAnyCrate => collectedCrates.Count > 0;

    /// <summary>The crate the pending prizes are due in: a common one, unless the level's last rival won them.</summary>
    public static CratesController.CrateType DueCrate { get; private set; } = CratesController.CrateType.Common;

    /// <summary>The prizes pending now are the level's end prizes, due in a rare crate.</summary>
    public static void DueInRareCrate()
    {
        DueCrate = CratesController.CrateType.Rare;
        UserDataManager.Instance.Save(StoredCrateKey, (int)DueCrate);
    }

    public static void Add(Unlockable? unlockable, CurrencyNode? currencyNode, int currencyAmount)
    {
        collectedCrates.Add(new Crate.Reward(unlockable, currencyNode, currencyAmount));
        Store();
    }

    public static void Add(Crate.Reward[] rewards)
    {
        collectedCrates.AddRange(rewards);
        Store();
    }

    /// <summary>Takes back the prizes an earlier run kept in the store and never handed out.</summary>
    public static void RestoreStored()
    {
        var text = UserDataManager.Instance.LoadString(StoredKey, string.Empty);
        if (text.Length == 0 || collectedCrates.Count > 0)
            return;
        foreach (var record in text.Split(RecordSeparator, StringSplitOptions.RemoveEmptyEntries))
        {
            var fields = record.Split(FieldSeparator);
            if (fields.Length != 3)
                continue;
            var item = fields[0].Length > 0 ? FindItem?.Invoke(fields[0]) : null;
            var currency = fields[1].Length > 0 ? FindCurrency(fields[1]) : null;
            int.TryParse(fields[2], System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out var amount);
            // A prize only ever gives: an unknown item or currency, or an amount below nothing, is left out.
            if (currency is null || amount < 0)
                amount = 0;
            if (item is not null || amount > 0)
                collectedCrates.Add(new Crate.Reward(item, amount > 0 ? currency : null, amount));
        }
        if (collectedCrates.Count > 0)
        {
            // Only a crate the game has: anything else stored there is a common crate's worth.
            var crate = (CratesController.CrateType)UserDataManager.Instance.LoadInt(StoredCrateKey, 0);
            DueCrate = Enum.IsDefined(crate) ? crate : CratesController.CrateType.Common;
            Platform.EngineLog.Info($"{collectedCrates.Count} prizes won before the game closed wait for the next crate");
        }
        else
        {
            UserDataManager.Instance.DeleteKey(StoredKey);
            UserDataManager.Instance.DeleteKey(StoredCrateKey);
        }
    }

    private static CurrencyNode? FindCurrency(string id)
    {
        var currencies = CurrencyController.Instance;
        if (currencies.mainCurrency.id == id)
            return currencies.mainCurrency;
        return currencies.secondCurrency is { } second && second.id == id ? second : null;
    }

    private static void Store()
    {
        var text = new System.Text.StringBuilder();
        foreach (var reward in collectedCrates)
        {
            if (text.Length > 0)
                text.Append(RecordSeparator);
            text.Append(reward.unlockable?.id).Append(FieldSeparator)
                .Append(reward.currencyNode?.id).Append(FieldSeparator)
                .Append(reward.currencyAmount.ToString(System.Globalization.CultureInfo.InvariantCulture));
        }
        UserDataManager.Instance.Save(StoredKey, text.ToString());
    }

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
        // The crate has just paid them, in this same frame: from here on they are the player's, not owed.
        UserDataManager.Instance.DeleteKey(StoredKey);
        UserDataManager.Instance.DeleteKey(StoredCrateKey);
        DueCrate = CratesController.CrateType.Common;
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
