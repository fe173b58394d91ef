using Ropeburn.Platform;
using Ropeburn.Platform.Rendering;

namespace GameCore.Utils;

/// <summary>
/// Groups renderers by their shared material, so that a float or colour can be changed on all of them at once
/// through one copy per material, and the originals put back. Renderers that are gone are skipped.
/// </summary>
public sealed class MaterialGroup
{
    private readonly Dictionary<Material, MaterialData> materialsData = new(ReferenceEqualityComparer.Instance);
    private readonly List<MaterialData> order = [];

    public MaterialGroup(Renderer[] renderers)
    {
        foreach (var r in renderers)
        {
            if (r is null || r.SharedMaterial is not { } material)
                continue;
            if (!materialsData.TryGetValue(material, out var data))
            {
                data = new MaterialData(material);
                materialsData[material] = data;
                order.Add(data);
            }
            data.AddRenderer(r);
        }
    }

    public IReadOnlyList<MaterialData> Groups => order;

    public void SetProperty(string name, float value)
    {
        foreach (var data in order)
        {
            if (!data.originMat.HasProperty(name))
                continue;
            data.UseInstanced();
            data.instancedMat!.SetFloat(name, value);
        }
    }

    public void SetProperty(string name, Color value)
    {
        foreach (var data in order)
        {
            if (!data.originMat.HasProperty(name))
                continue;
            data.UseInstanced();
            data.instancedMat!.SetColor(name, value);
        }
    }

    public void RestoreRenderers()
    {
        foreach (var data in order)
            data.UseOrigin();
    }

    /// <summary>The renderers of one shared material, and the copy they show while a property is changed.</summary>
    public sealed class MaterialData(Material origin)
    {
        public readonly List<Renderer> renderers = [];
        public readonly Material originMat = origin;
        public Material? instancedMat;
        public bool haveInstance;
        public bool isUsingInstance;

        public void UseInstanced()
        {
            if (!haveInstance)
            {
                instancedMat = originMat.Clone();
                haveInstance = true;
            }
            if (isUsingInstance)
                return;
            isUsingInstance = true;
            foreach (var r in renderers)
            {
                if (r)
                    r.SharedMaterial = instancedMat;
            }
        }

        public void UseOrigin()
        {
            if (!isUsingInstance)
                return;
            isUsingInstance = false;
            foreach (var r in renderers)
            {
                if (r)
                    r.SharedMaterial = originMat;
            }
        }

        public void AddRenderer(Renderer renderer) => renderers.Add(renderer);
    }
}
