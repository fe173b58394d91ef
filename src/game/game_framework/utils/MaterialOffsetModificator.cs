using System.Numerics;
using Ropeburn.Platform;
using Ropeburn.Platform.Rendering;

namespace GameCore.Utils;

/// <summary>
/// Scrolls a material's main texture at a constant speed (texture widths per second). Only one enabled
/// modificator scrolls a material at a time: the first one enabled; the next in line takes over when it stops.
/// </summary>
public sealed class MaterialOffsetModificator : Actor
{
    private static readonly List<MaterialOffsetModificator> activeModificators = [];
    private static event Action? OnActiveModificatorsChanged;

    public Vector2 speed;
    public Material? mat;
    public bool canUpdate;

    protected override void OnEnable()
    {
        OnActiveModificatorsChanged += Reevaluate;
        if (activeModificators.Contains(this))
            return;
        activeModificators.Add(this);
        OnActiveModificatorsChanged?.Invoke();
    }

    protected override void OnDisable()
    {
        OnActiveModificatorsChanged -= Reevaluate;
        canUpdate = false;
        if (activeModificators.Remove(this))
            OnActiveModificatorsChanged?.Invoke();
    }

    private void Reevaluate()
    {
        foreach (var other in activeModificators)
        {
            if (other != this && other.mat == mat && other.canUpdate)
            {
                canUpdate = false;
                return;
            }
        }
        canUpdate = true;
    }

    protected override void OnUpdate()
    {
        if (!canUpdate)
            return;
        if (mat is null)
        {
            canUpdate = false;
            return;
        }
        var offset = mat.MainTextureOffset + (speed * Time.Delta);
        // The remainder keeps the sign, so a negative speed runs through (−1, 0].
        mat.MainTextureOffset = new Vector2(offset.X % 1f, offset.Y % 1f);
    }
}
