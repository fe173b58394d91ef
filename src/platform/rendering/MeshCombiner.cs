using System.Numerics;

namespace Ropeburn.Platform.Rendering;

/// <summary>
/// Merges meshes into one, each placed by its matrix: a car's body parts into one body, a level's props
/// into one draw per material. Normals follow the matrices (mirrored parts keep their faces outward).
/// </summary>
public static class MeshCombiner
{
    /// <summary>
    /// Builds a new mesh from <paramref name="parts"/>, in their order. With <paramref name="mergeSubMeshes"/>
    /// all triangles share one sub-mesh; otherwise each part (or each sub-mesh of a part taken whole) keeps its own.
    /// </summary>
    public static Mesh Combine(IReadOnlyList<CombineInstance> parts, bool mergeSubMeshes = true, string name = "Combined")
    {
        int vertexCount = 0;
        bool anyColors = false;
        for (int i = 0; i < parts.Count; i++)
        {
            var m = parts[i].Mesh ?? throw new ArgumentException($"part {i} has no mesh", nameof(parts));
            if (parts[i].SubMeshIndex >= m.SubmeshCount)
                throw new ArgumentOutOfRangeException(nameof(parts), $"part {i} asks for sub-mesh {parts[i].SubMeshIndex} of '{m.Name}', which has {m.SubmeshCount}");
            vertexCount += m.Vertices.Length;
            anyColors |= m.Colors.Length > 0;
        }

        var positions = new Vector3[vertexCount];
        var normals = new Vector3[vertexCount];
        var uvs = new Vector2[vertexCount];
        var colors = anyColors ? new Color[vertexCount] : [];
        var lists = new List<List<int>>();
        if (mergeSubMeshes)
            lists.Add([]);

        int baseVertex = 0;
        for (int i = 0; i < parts.Count; i++)
        {
            var part = parts[i];
            var m = part.Mesh;
            var place = new MeshPlacement(part.Transform);
            var src = m.Vertices;
            var srcNormals = m.Normals;
            var srcUv = m.Uv;
            var srcColors = m.Colors;
            for (int v = 0; v < src.Length; v++)
            {
                positions[baseVertex + v] = place.Position(src[v]);
                normals[baseVertex + v] = place.Normal(srcNormals, v);
                uvs[baseVertex + v] = MeshPlacement.Uv(srcUv, v);
                if (anyColors)
                    colors[baseVertex + v] = MeshPlacement.Tint(srcColors, v);
            }

            int first = part.SubMeshIndex >= 0 ? part.SubMeshIndex : 0;
            int last = part.SubMeshIndex >= 0 ? part.SubMeshIndex : m.SubmeshCount - 1;
            for (int s = first; s <= last; s++)
            {
                List<int> target;
                if (mergeSubMeshes)
                {
                    target = lists[0];
                }
                else
                {
                    target = [];
                    lists.Add(target);
                }
                var tris = m.GetTriangles(s);
                for (int t = 0; t + 2 < tris.Length; t += 3)
                    place.AddTriangle(target, baseVertex + tris[t], baseVertex + tris[t + 1], baseVertex + tris[t + 2]);
            }
            baseVertex += src.Length;
        }

        var result = new Mesh(name) { Vertices = positions, Normals = normals, Uv = uvs, Colors = colors };
        var arrays = new int[lists.Count][];
        for (int i = 0; i < lists.Count; i++)
            arrays[i] = [.. lists[i]];
        result.SetSubmeshes(arrays);
        result.RecalculateBounds();
        return result;
    }

    /// <summary>
    /// Static batching: merges every enabled mesh renderer below <paramref name="root"/> into one new child
    /// per material, placed in the root's space, and switches the originals off. Renderers with several
    /// materials contribute each sub-mesh to its own material's batch. Returns the number of batches made.
    /// </summary>
    public static int CombineChildren(SceneObject root)
    {
        ArgumentNullException.ThrowIfNull(root);
        var renderers = new List<MeshRenderer>();
        root.GetComponentsInChildren(renderers);
        var groups = new Dictionary<Material, List<CombineInstance>>(ReferenceEqualityComparer.Instance);
        var order = new List<Material>();
        var shadowModes = new Dictionary<Material, (ShadowCastingMode Cast, bool Receive)>(ReferenceEqualityComparer.Instance);
        var toRoot = root.Transform.WorldToLocal;
        var combined = new List<MeshRenderer>();
        foreach (var r in renderers)
        {
            if (!r.Enabled || r.Mesh is not { } mesh || r.HasPropertyBlock)
                continue;
            var placement = r.Transform.LocalToWorld * toRoot;
            for (int s = 0; s < mesh.SubmeshCount; s++)
            {
                var material = r.MaterialFor(s);
                if (material == null)
                    continue;
                if (!groups.TryGetValue(material, out var list))
                {
                    list = [];
                    groups[material] = list;
                    order.Add(material);
                    shadowModes[material] = (r.ShadowCastingMode, r.ReceiveShadows);
                }
                list.Add(new CombineInstance(mesh, s, placement));
            }
            combined.Add(r);
        }

        foreach (var material in order)
        {
            var batch = new SceneObject($"{root.Name} batch ({material.Name})") { Layer = root.Layer };
            batch.Transform.SetParent(root.Transform, keepWorld: false);
            batch.AddComponent<MeshFilter>().Mesh = Combine(groups[material], true, $"{root.Name} batch");
            var renderer = batch.AddComponent<MeshRenderer>();
            renderer.SharedMaterial = material;
            (renderer.ShadowCastingMode, renderer.ReceiveShadows) = shadowModes[material];
        }
        // Objects keep their colliders and behaviour; only their separate drawing stops.
        foreach (var r in combined)
            r.Enabled = false;
        return order.Count;
    }
}
