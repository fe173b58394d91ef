using Ropeburn.Platform;

namespace Ropeburn.GameFramework;

/// <summary>Shows and hides objects by moving them onto a layer that no camera draws, and tests layer masks.</summary>
public static class SceneObjectUtils
{
    public static readonly int EnableLayer = 0;
    public static readonly int EnableUILayer = 5;
    public static readonly int DisableLayer = 12;

    public static void EnableObjectByLayer(SceneObject obj, bool enable, bool UI) =>
        SetLayerRecursively(obj, enable ? (UI ? EnableUILayer : EnableLayer) : DisableLayer);

    /// <summary>Sets the layer on the object and all below it, skipping objects that carry a component of <paramref name="skipType"/>.</summary>
    public static void SetLayerRecursively(SceneObject? obj, int layer, Type? skipType = null)
    {
        if (obj is null)
            return;
        if (skipType is null || !HasComponentOf(obj, skipType))
            obj.Layer = layer;
        var t = obj.Transform;
        for (var i = 0; i < t.ChildCount; i++)
            SetLayerRecursively(t.GetChild(i).SceneObject, layer, skipType);
    }

    public static bool IsInLayerMask(SceneObject obj, int layerMask) => (layerMask & (1 << (obj.Layer & 31))) != 0;

    private static bool HasComponentOf(SceneObject obj, Type type)
    {
        var list = new List<Component>();
        obj.GetComponents(list);
        foreach (var c in list)
        {
            if (type.IsInstanceOfType(c))
                return true;
        }
        return false;
    }
}
