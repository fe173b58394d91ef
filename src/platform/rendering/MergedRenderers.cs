using System.Numerics;

namespace Ropeburn.Platform.Rendering;

/// <summary>
/// Draws a few renderers that never move against one another as one: their sub-meshes merged by material into this
/// object's mesh, one draw a material, on this object's mesh filter and renderer. After each frame's updates it looks
/// whether a source's mesh or materials changed (a part picked for a slot, the plainer version of a quality level)
/// and merges again if so. The sources stay where they are, switched off, so that whatever reads or paints them still
/// finds them; they must share this renderer's look (the same paint), since it draws them all. Sub-meshes in a
/// material that draws nothing stay out.
/// </summary>
public sealed class MergedRenderers : Actor
{
    /// <summary>The renderers drawn here instead.</summary>
    public required MeshRenderer[] Sources { get; init; }

    /// <summary>How many times the sources have been merged.</summary>
    public int Merges { get; private set; }

    readonly List<(Mesh? Mesh, int Version, Material?[] Materials)> seen = [];
    readonly List<Material> groups = [];
    readonly List<List<int>> lists = [];
    readonly List<Vector3> positions = [];
    readonly List<Vector3> normals = [];
    readonly List<Vector2> uvs = [];
    readonly List<Color> colors = [];
    Mesh? merged;

    protected internal override void OnEnable()
    {
        // Switched off, it gave the sources back their drawing: switched on, it takes it again at once.
        seen.Clear();
        Refresh();
    }

    protected internal override void OnLateUpdate() => Refresh();

    protected internal override void OnDisable()
    {
        // Off, this object draws nothing: the sources draw themselves again.
        foreach (var s in Sources)
        {
            if (s)
                s.Enabled = true;
        }
    }

    /// <summary>Merges again now if a source changed since the last merge.</summary>
    public void Refresh()
    {
        if (!Changed())
            return;
        Merge();
    }

    bool Changed()
    {
        if (seen.Count != Sources.Length)
            return true;
        for (int i = 0; i < Sources.Length; i++)
        {
            var s = Sources[i];
            var (mesh, version, materials) = seen[i];
            var now = s ? s.Mesh : null;
            if (now != mesh || (now != null && now.Version != version) || (s && !SameMaterials(s.SharedMaterials, materials)))
                return true;
        }
        return false;
    }

    static bool SameMaterials(Material?[] a, Material?[] b)
    {
        if (a.Length != b.Length)
            return false;
        for (int i = 0; i < a.Length; i++)
        {
            if (a[i] != b[i])
                return false;
        }
        return true;
    }

    void Merge()
    {
        var filter = SceneObject.GetComponent<MeshFilter>();
        var renderer = SceneObject.GetComponent<MeshRenderer>();
        if (filter == null || renderer == null)
            throw new InvalidOperationException($"'{SceneObject.Name}' merges renderers but has no mesh filter and renderer of its own to draw them with");
        seen.Clear();
        groups.Clear();
        lists.Clear();
        positions.Clear();
        normals.Clear();
        uvs.Clear();
        colors.Clear();
        Matrix4x4.Invert(Transform.LocalToWorld, out var toHere);
        foreach (var s in Sources)
        {
            var mesh = s ? s.Mesh : null;
            seen.Add((mesh, mesh?.Version ?? 0, s ? s.SharedMaterials : []));
            if (!s)
                continue;
            s.Enabled = false;
            if (mesh != null)
                Add(s, mesh, new MeshPlacement(s.Transform.LocalToWorld * toHere));
        }
        merged ??= new Mesh(SceneObject.Name + " merged");
        // Arrays grow or shrink with each merge, so the old sub-meshes go before the new vertices come.
        merged.SetSubmeshes([]);
        merged.Vertices = [.. positions];
        merged.Normals = [.. normals];
        merged.Uv = [.. uvs];
        // Sources without colours after ones with them draw white, as the renderer takes a mesh without any.
        while (colors.Count > 0 && colors.Count < positions.Count)
            colors.Add(Color.White);
        merged.Colors = [.. colors];
        var triangles = new int[lists.Count][];
        for (int g = 0; g < lists.Count; g++)
            triangles[g] = [.. lists[g]];
        merged.SetSubmeshes(triangles);
        merged.RecalculateBounds();
        filter.Mesh = merged;
        renderer.SharedMaterials = [.. groups];
        Merges++;
    }

    void Add(MeshRenderer source, Mesh mesh, MeshPlacement place)
    {
        var vertices = mesh.Vertices;
        var meshNormals = mesh.Normals;
        var meshUv = mesh.Uv;
        var meshColors = mesh.Colors;
        var remap = new int[vertices.Length];
        for (int s = 0; s < mesh.SubmeshCount; s++)
        {
            var material = source.MaterialFor(s);
            var tris = mesh.GetTriangles(s);
            if (material == null || material.DrawsNothing || tris.Length == 0)
                continue;
            int g = groups.IndexOf(material);
            if (g < 0)
            {
                g = groups.Count;
                groups.Add(material);
                lists.Add([]);
            }
            var list = lists[g];
            // Each sub-mesh takes only the vertices it uses: two renderers sharing one mesh each bring their own half.
            Array.Fill(remap, -1);
            for (int t = 0; t + 2 < tris.Length; t += 3)
            {
                place.AddTriangle(list, Vertex(tris[t]), Vertex(tris[t + 1]), Vertex(tris[t + 2]));
            }
        }

        int Vertex(int i)
        {
            if (remap[i] >= 0)
                return remap[i];
            remap[i] = positions.Count;
            positions.Add(place.Position(vertices[i]));
            normals.Add(place.Normal(meshNormals, i));
            uvs.Add(MeshPlacement.Uv(meshUv, i));
            if (meshColors.Length > 0)
            {
                while (colors.Count < positions.Count - 1)
                    colors.Add(Color.White);
                colors.Add(MeshPlacement.Tint(meshColors, i));
            }
            return remap[i];
        }
    }
}
