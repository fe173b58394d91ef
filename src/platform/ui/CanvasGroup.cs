namespace Ropeburn.Platform.Ui;

/// <summary>
/// Fades, disables or makes click-through a whole subtree at once. Groups nest: alphas multiply, and a
/// subtree is interactable or blocks pointer hits only when every group above agrees, up to a group
/// that ignores its parents.
/// </summary>
public sealed class CanvasGroup : Actor
{
    public float Alpha { get; set; } = 1f;
    public bool Interactable { get; set; } = true;
    public bool BlocksRaycasts { get; set; } = true;
    public bool IgnoreParentGroups { get; set; }

    /// <summary>The combined alpha, interactable and blocking of the groups at and above <paramref name="t"/>.</summary>
    public static void Resolve(Transform t, out float alpha, out bool interactable, out bool blocksRaycasts)
    {
        alpha = 1f;
        interactable = true;
        blocksRaycasts = true;
        for (var x = t; x != null; x = x.Parent)
        {
            var g = x.SceneObject.GetComponent<CanvasGroup>();
            if (g == null || !g.IsActiveAndEnabled) continue;
            alpha *= g.Alpha;
            interactable &= g.Interactable;
            blocksRaycasts &= g.BlocksRaycasts;
            if (g.IgnoreParentGroups) break;
        }
    }
}
