using Ropeburn.GameFramework;

namespace Ropeburn.Screens;

/// <summary>The bar at the top of a screen that holds the currency labels; coins that are won fly to them.</summary>
public class TopBarView : ActorSingleton<TopBarView>
{
    private CurrencyLabel[]? lables;

    /// <summary>The first label below the bar, hidden ones included, that shows this currency; none when there is none.</summary>
    public CurrencyLabel? GetCurrencyLabel(CurrencyNode node)
    {
        if (lables is null)
        {
            var found = new List<CurrencyLabel>();
            SceneObject.GetComponentsInChildren(found, includeInactive: true);
            lables = [.. found];
        }
        foreach (var label in lables)
        {
            if (label.currencyNode == node)
                return label;
        }
        return null;
    }
}
