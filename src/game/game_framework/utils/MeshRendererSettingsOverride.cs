using Ropeburn.Platform;
using Ropeburn.Platform.Rendering;

namespace GameCore.Utils;

/// <summary>Sets shadow casting and receiving on every active renderer below it, and can merge the meshes below it into static batches.</summary>
public sealed class MeshRendererSettingsOverride : Actor
{
    public ShadowCastingMode ShadowCastingMode = ShadowCastingMode.On;
    public bool ReceiveShadows = true;
    public bool IsStaticBatchRoot;
    private readonly List<Renderer> found = [];

    protected override void OnCreate()
    {
        found.Clear();
        SceneObject.GetComponentsInChildren(found);
        foreach (var r in found)
        {
            r.ShadowCastingMode = ShadowCastingMode;
            r.ReceiveShadows = ReceiveShadows;
        }
        found.Clear();
        if (IsStaticBatchRoot)
            MeshCombiner.CombineChildren(SceneObject);
    }
}
