using Arbolith.Localization;
using Ropeburn.GameFramework;
using Ropeburn.Gameplay.Crates;
using Ropeburn.Platform.Rendering;

namespace Ropeburn.Gameplay;

/// <summary>
/// One rival: its title and portrait, the coins per second its duels pay, the extra coins for beating it and
/// the engine figures the versus table shows. Its <see cref="name"/> identifies it in storage.
/// </summary>
public class ChunkSettings
{
    public const string CompletedSuffix = "_isCompleted";

    public string name = string.Empty;
    public string title = "Who Dares Wins - test";
    public int rivalEngineLevel;
    public int rivalEngineGlobalLevel;
    public float howMuchMoneyPerSecond = 10f;
    public int additionalCashAfterWin;
    public Sprite? icon;
    public bool showRedDotOnMainMenu;

    // Read through a new holder on every call, so that it always reflects the store.
    public bool IsCompleted => new UserDataBool(name + CompletedSuffix, UserDataManager.Instance, false).Value;

    public bool ShouldShowRedDotOnMainMenu => showRedDotOnMainMenu && !IsCompleted;

    public string LocalizedTitle
    {
        get
        {
            // A title that names a translation is shown translated; in a plain one only the word "level" is.
            if (Arbolith.Core.Locale is { } locale && locale.TryGetString(title, out var translated))
                return translated;
            var lower = title.ToLowerInvariant();
            return lower.Contains("level", StringComparison.Ordinal) ? lower.Replace("level", LocalizationController.GetString("level"), StringComparison.Ordinal) : title;
        }
    }

    public void Complete() => new UserDataBool(name + CompletedSuffix, UserDataManager.Instance, false).Value = true;

    /// <summary>
    /// The rival's duel is being set up: prizes still pending from earlier wins are handed out in the crate they are
    /// due in (a common one, or a rare one for a level's end prizes that an earlier run never handed out), and its
    /// coins per second become the run's.
    /// </summary>
    public void Enter()
    {
        if (RewardsDepot.IsAnyCrate)
            RewardsDepot.GiveAllToPlayer(null, RewardsDepot.DueCrate);
        LevelStatistics.howMuchMoneyPerSecond = howMuchMoneyPerSecond;
    }

    public override string ToString() => name;
}
