using System.Globalization;
using System.Numerics;
using Arbolith;
using Arbolith.Localization;
using Ropeburn.GameFramework;
using Ropeburn.Gameplay;
using Ropeburn.Platform;
using Ropeburn.Platform.Tweening;
using Ropeburn.Platform.Ui;
using Ropeburn.Sdk.Pacing;

namespace Ropeburn.Vehicles;

/// <summary>
/// The garage's engine panel: the shown car's name, its engine's score, power and speed bars, and the upgrade for
/// coins or for a rewarded video. Each upgrade is stored under the engine object's name, so the next duel pulls harder.
/// </summary>
public class CarPanel : Actor
{
    /// <summary>Translation keys of the price line ("{0}" is the price) and of the top level.</summary>
    public string costFormatKey = "garage_upgrade_cost";
    public string maxedKey = "garage_maxed";

    public Label? header;
    public Label? second;
    public Label? score;
    public Label? cost;
    public Stats? power;
    public Stats? speed;
    public required Unlockables cars;
    public EngineBalance engineBalanceConfig = new();
    public Button? regularUpgrade;
    public Button? adUpgrade;
    public int upgradeCost;

    private Tween scorePunch;
    private ILocalizationService? language;

    public Engine? Engine { get; private set; }

    public EngineVisualUpgrades? EngineVisuals { get; private set; }

    private bool SelectedIsOwned => cars.Selected.IsUnlocked;

    private bool IsMaxed => Engine is not null && Engine.level >= Engine.maxLevel;

    protected override void OnCreate()
    {
        cars.OnSelectionChanged += UpdateData;
        UpdateData();
        Engine.EngineLoaded += HandleEngineLoaded;
        regularUpgrade?.OnClick.AddListener(UpgradeForCoins);
        adUpgrade?.OnClick.AddListener(UpgradeForVideo);
        // The name and the price line are written here, not by a translated label: a new language rewrites them.
        language = Core.Localization;
        if (language is not null)
            language.LanguageChanged += OnLanguageChanged;
    }

    private void OnLanguageChanged(ILanguage _)
    {
        UpdateData();
        UpdateEngineData();
    }

    protected override void OnDestroy()
    {
        cars.OnSelectionChanged -= UpdateData;
        Engine.EngineLoaded -= HandleEngineLoaded;
        if (language is not null)
            language.LanguageChanged -= OnLanguageChanged;
        language = null;
        scorePunch.Kill();
    }

    /// <summary>The name on two lines, split at its first blank, and the buttons only for an owned car.</summary>
    public void UpdateData()
    {
        var name = LocalizationController.GetString(cars.Selected.displayName);
        var blank = name.IndexOf(' ', StringComparison.Ordinal);
        if (header is not null)
            header.Text = blank >= 0 ? name[..blank] : name;
        // A one-word name clears the second line, or the car before would leave its second word there.
        if (second is not null)
            second.Text = blank >= 0 ? name[(blank + 1)..] : string.Empty;
        adUpgrade?.SceneObject.SetActive(SelectedIsOwned && !IsMaxed);
        regularUpgrade?.SceneObject.SetActive(SelectedIsOwned);
    }

    public void HandleEngineLoaded(Engine engine)
    {
        // Only the car shown in the garage: it stands below the garage's loader of this panel's collection.
        if (engine.GetComponentInParent<VehicleLoader>() is not { } loader || loader.vehicles != cars)
            return;
        Engine = engine;
        engine.level = Prefs.GetInt(engine.Name);
        EngineVisuals = engine.GetComponent<EngineVisualUpgrades>();
        EngineVisuals?.SetLevel(engine.level);
        UpdateEngineData();
    }

    public void UpdateEngineData()
    {
        if (Engine is not { } e)
            return;
        var b = engineBalanceConfig;
        var level = e.level + (e.globalLevel * b.globalLevelBoost);
        var levelMax = e.maxLevel + (e.globalLevel * b.globalLevelBoost);
        var maxed = e.level >= e.maxLevel;
        if (score is not null)
            score.Text = (b.baseScore + (b.scorePerLevel * level)).ToString(CultureInfo.InvariantCulture);

        var peak = FAST_AnimationCuvers.animBiggestValue(e.RpmToTorque);
        var powerNow = peak + (e.torquePerLevel * level);
        var powerMax = maxed ? powerNow : peak + (e.torquePerLevel * levelMax);
        Show(power, peak + 0.5f, powerMax + 1f, powerNow, maxed ? powerNow : powerNow + e.torquePerLevel, powerMax);

        var speedBase = b.speedBase - e.howManySecondsToFullRpm - e.howManySecondsToMinRpm;
        var speedNow = speedBase + (b.speedPerLevel * level);
        var speedMax = maxed ? speedNow : speedBase + (b.speedPerLevel * levelMax);
        Show(speed, speedBase + 0.1f, speedMax + 0.5f, speedNow, maxed ? speedNow : speedNow + b.speedPerLevel, speedMax);

        var owned = SelectedIsOwned;
        adUpgrade?.SceneObject.SetActive(!maxed && owned);
        if (regularUpgrade is not null)
        {
            regularUpgrade.Interactable = !maxed;
            regularUpgrade.SceneObject.SetActive(owned);
        }
        upgradeCost = b.BaseCost + (b.CostIncPerLevel * level);
        if (cost is not null)
        {
            cost.RichText = true;
            // Capitals, where the label shows them, follow the rules of the language the line is in.
            cost.Culture = language?.ActiveLanguage?.CultureInfo;
            cost.Text = maxed
                ? Text(maxedKey, "Maxed")
                : string.Format(CultureInfo.InvariantCulture, Text(costFormatKey, "upgrade {0} <sprite=0>"), upgradeCost);
        }
    }

    // Without its translation (no language loaded yet) a key would print as itself and lose the price.
    private static string Text(string key, string fallback)
    {
        var text = LocalizationController.GetString(key);
        return text == key ? fallback : text;
    }

    private static void Show(Stats? bars, float from, float to, float current, float next, float max)
    {
        if (bars is null)
            return;
        bars.Scale(from, to);
        bars.Current = current;
        bars.Next = next;
        bars.Max = max;
    }

    /// <summary>Pays the shown price and upgrades; without the coins, or at the top level, nothing happens.</summary>
    public void UpgradeForCoins()
    {
        // The shown car may be on its way out (another one is loading): then the coins must not go without the level.
        if (Engine is not { IsDestroyed: false } || IsMaxed || !SelectedIsOwned)
            return;
        var coins = CurrencyController.Instance.mainCurrency;
        if (coins.Value < upgradeCost)
            return;
        coins.Add(-upgradeCost);
        UpgradeEngine();
    }

    public void UpgradeForVideo() =>
        AdsConfig.Instance?.ShowVideoAd(AdsConfig.VideoAdEnum.UpgradeCar, null, UpgradeEngine, null);

    public void UpgradeEngine()
    {
        // A video may end after the player has moved on to a car that is not theirs, or to the top level.
        if (Engine is not { IsDestroyed: false } engine || IsMaxed || !SelectedIsOwned)
            return;
        GarageWindow.Instance?.ViewUpgrade(0.1f);
        engine.level++;
        Prefs.SetInt(engine.Name, engine.level);
        EngineVisuals?.Upgrade();
        UpdateEngineData();
        if (score is not null)
        {
            scorePunch.Kill(complete: true);
            scorePunch = score.Transform.PunchScale(Vector3.One, 0.5f, 1, 1f);
        }
    }
}
