/*
 * Each time the object is enabled, this reads LevelStatistics and fills and shows its first child,
 * or hides it, so the statistics must be set beforehand.
 */
using System.Globalization;
using Ropeburn.Gameplay;
using Ropeburn.Platform;
using Ropeburn.Platform.Ui;

namespace Ropeburn.Screens;

/// <summary>The line with the bigger-prize bonus's extra coins; shown only when the duel had that bonus.</summary>
public class BonusCash : Actor
{
    private Label? label;

    /// <summary>
    /// Inactive children are searched too, since the line may be hidden at this point.
    /// </summary>
    protected override void OnCreate() => label = GetComponentInChildren<Label>(includeInactive: true);

    protected override void OnEnable()
    {
        if (Transform.ChildCount == 0)
            return;
        var line = Transform.GetChild(0).SceneObject;
        if (LevelStatistics.IsRewardBonus)
        {
            line.SetActive(true);
            if (label is not null)
                label.Text = string.Format(CultureInfo.InvariantCulture, "{0}<sprite=0>", LevelStatistics.BonusPartOfReward);
        }
        else
        {
            line.SetActive(false);
        }
    }
}
