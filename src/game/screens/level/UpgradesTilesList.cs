/*
 * Offers three bonuses before a duel and applies the one the player earns. Redraw deals a run of
 * bonuses onto the first three tiles and gives each tile OnBonusClicked as its handler, which the
 * tile calls after its video succeeds. The handler changes the player's engine upgrades or a
 * static value read elsewhere, then ProceedNext starts the count-down; the "no thanks" button goes
 * there directly.
 */
using System.Globalization;
using Ropeburn.GameFramework;
using Ropeburn.Gameplay;
using Ropeburn.Platform;
using Ropeburn.Platform.Ui;
using Ropeburn.Vehicles;

namespace Ropeburn.Screens;

/// <summary>
/// The pre-duel bonus screen: three tiles showing a fresh run of the configured bonuses at every showing. A
/// bonus bought with its video changes the coming duel only; "no thanks" goes to the count-down without one.
/// </summary>
public class UpgradesTilesList : Actor
{
    public GameplayBonus[] bonuses = [];
    public Button? noThanksButton;

    private UpgradeTile[] allTiles = [];

    public IReadOnlyList<UpgradeTile> AllTiles => allTiles;

    protected override void OnCreate()
    {
        var found = new List<UpgradeTile>();
        // Inactive tiles are included because HideAllTiles switches tiles off, and one left out
        // here would never be dealt a bonus.
        SceneObject.GetComponentsInChildren(found, includeInactive: true);
        allTiles = [.. found];
        if (bonuses.Length == 0 || allTiles.Length < 3)
            throw new InvalidOperationException($"The bonus screen '{Name}' needs at least one bonus and three tiles");
        noThanksButton?.OnClick.AddListener(ProceedNext);
        Redraw();
    }

    protected override void OnDestroy() => noThanksButton?.OnClick.RemoveListener(ProceedNext);

    protected override void OnEnable() => Redraw();

    public void Redraw()
    {
        // Hiding all first keeps tiles beyond the third out of sight, as only the first three are
        // switched on again.
        HideAllTiles();
        var picked = RandomBonuses(3);
        for (var i = 0; i < 3; i++)
        {
            var tile = allTiles[i];
            tile.Set(picked[i], OnBonusClicked);
            tile.SetValueText(GetValueTextForBonus(picked[i]));
            tile.SceneObject.SetActive(true);
        }
    }

    public void HideAllTiles()
    {
        foreach (var tile in allTiles)
            tile.SceneObject.SetActive(false);
    }

    /// <summary>A run of consecutive bonuses from a random start, wrapping round; with fewer bonuses than asked some repeat.</summary>
    public GameplayBonus[] RandomBonuses(int count)
    {
        var start = Rng.Range(0, bonuses.Length);
        var picked = new GameplayBonus[count];
        // The remainder wraps the index: with five bonuses and start 4 the picks are 4, 0, 1; with
        // two and start 1 they are 1, 0, 1.
        for (var i = 0; i < count; i++)
            picked[i] = bonuses[(start + i) % bonuses.Length];
        return picked;
    }

    public static string GetValueTextForBonus(GameplayBonus bonus)
    {
        var v = bonus.Value;
        // Fuel and stabilization values are multipliers shown as their gain, so 1.3 reads "30%". A
        // prize value is already a percentage, so 50 reads "50%", and an engine boost of 2 reads
        // "+2". Other kinds show no text.
        return bonus.type switch
        {
            BonusType.AdditionalFuel or BonusType.EngineStabilization => Percent((v - 1f) * 100f),
            BonusType.EngineBoost => "+" + General(v),
            BonusType.BiggerPrize => Percent(v),
            _ => string.Empty,
        };
    }

    // Single precision written with seven significant digits, so that (1.3 - 1) x 100 reads 30 and not 29.999996.
    private static string General(float value) => value.ToString("G7", CultureInfo.InvariantCulture);

    private static string Percent(float value) => General(value) + "%";

    public void OnBonusClicked(GameplayBonus bonus)
    {
        var v = bonus.Value;
        switch (bonus.type)
        {
            case BonusType.AdditionalFuel:
                AddFuel(v);
                break;
            case BonusType.EngineBoost:
                AddEngineBoost(v);
                break;
            case BonusType.EngineStabilization:
                AddEngineStabilization(v);
                break;
            case BonusType.BiggerPrize:
                BiggerPrize(v);
                break;
            // Nothing is applied here, but the case keeps this kind out of the default branch,
            // which throws before the count-down can start.
            case BonusType.StartNitro:
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(bonus), bonus.type, $"No bonus of kind {(int)bonus.type}");
        }
        ProceedNext();
    }

    public void AddFuel(float value)
    {
        PlayerUpgrades()?.FuelUpgrade(value);
        FuelDisplay.displayBonusFill = true;
    }

    /// <summary>
    /// The cast cuts off any fraction, so 2.9 is passed on as 2.
    /// </summary>
    public void AddEngineBoost(float value) => PlayerUpgrades()?.EngineUpgrade((int)value);

    public void AddEngineStabilization(float value)
    {
        PlayerUpgrades()?.ControlUpgrade(value);
        BonusControlImage.isBonusOn = true;
    }

    public void BiggerPrize(float value) => LevelStatistics.rewardBonusPercent = value;

    public void ProceedNext() => GameController.Instance.SetGameState(GameState.COUNTDOWN);

    /// <summary>
    /// Null while there is no player car or its engine lacks the component; the callers then skip
    /// the engine change.
    /// </summary>
    private static EngineUpgrades? PlayerUpgrades() => Car.playerCar?.Engine.GetComponent<EngineUpgrades>();
}
