using System.Numerics;
using Ropeburn.Platform.Rendering;
using Ropeburn.TestSupport;

namespace Ropeburn.Platform.Tests.Rendering;

public class MergedRenderersTests
{
    [Fact]
    public void Renderers_merged_by_material_draw_once_each_and_follow_their_sources() => FreshGame.Run(typeof(MergedRenderersTests), nameof(Merges));

    static readonly Material red = new(ShaderKind.Lit, "Red");
    static readonly Material chrome = new(ShaderKind.Lit, "Chrome");
    static readonly Material cut = new(ShaderKind.Transparent, "Cut") { DrawsNothing = true };

    // A quad in the xy plane at x, a sub-mesh of it per material given.
    static Mesh Quads(string name, float x, int subMeshes)
    {
        var mesh = new Mesh(name)
        {
            Vertices = [new(x, 0, 0), new(x, 1, 0), new(x + 1, 1, 0), new(x + 1, 0, 0), new(x, 2, 0), new(x + 1, 2, 0)],
            Normals = [-Vector3.UnitZ, -Vector3.UnitZ, -Vector3.UnitZ, -Vector3.UnitZ, -Vector3.UnitZ, -Vector3.UnitZ],
            Uv = [Vector2.Zero, Vector2.Zero, Vector2.Zero, Vector2.Zero, Vector2.Zero, Vector2.Zero],
        };
        int[][] lists = [[0, 1, 2, 0, 2, 3], [1, 4, 5, 1, 5, 2]];
        mesh.SetSubmeshes(lists[..subMeshes]);
        mesh.RecalculateBounds();
        return mesh;
    }

    static MeshRenderer Source(SceneObject parent, string name, Vector3 at, Mesh mesh, params Material[] materials)
    {
        var obj = new SceneObject(name);
        obj.Transform.SetParent(parent.Transform, keepWorld: false);
        obj.Transform.LocalPosition = at;
        obj.AddComponent(new MeshFilter { Mesh = mesh });
        return obj.AddComponent(new MeshRenderer { SharedMaterials = materials });
    }

    public static void Merges()
    {
        var car = new SceneObject("Car");
        var body = Source(car, "Body", Vector3.Zero, Quads("Body", 0, 2), red, chrome);
        var slot = Source(car, "Slot", new Vector3(0, 0, 5), Quads("Slot", 3, 2), chrome, cut);
        var mergedObject = new SceneObject("Merged");
        mergedObject.Transform.SetParent(car.Transform, keepWorld: false);
        mergedObject.AddComponent<MeshFilter>();
        var merged = mergedObject.AddComponent<MeshRenderer>();
        var merger = mergedObject.AddComponent(new MergedRenderers { Sources = [body, slot] });

        // One sub-mesh a material, the cut one left out, and the sources off.
        Assert.Equal([red, chrome], merged.SharedMaterials);
        var mesh = merged.Mesh!;
        Assert.Equal(2, mesh.SubmeshCount);
        Assert.Equal(6, mesh.GetTriangles(0).Length);
        Assert.Equal(12, mesh.GetTriangles(1).Length);
        Assert.False(body.Enabled);
        Assert.False(slot.Enabled);
        Assert.DoesNotContain(body, Renderer.AllRenderers);
        Assert.Contains(merged, Renderer.AllRenderers);
        // Only the vertices the drawn sub-meshes use, each where its source puts it.
        Assert.Equal(4 + 4 + 4, mesh.Vertices.Length);
        Assert.Contains(new Vector3(3, 0, 5), mesh.Vertices);
        Assert.DoesNotContain(new Vector3(3, 2, 5), mesh.Vertices);

        // Nothing changed, nothing merged again.
        Frames.Run(2);
        Assert.Equal(1, merger.Merges);

        // A new part for the slot, and new materials, are merged after the frame's updates.
        slot.SceneObject.GetComponent<MeshFilter>()!.Mesh = Quads("Other slot", 3, 1);
        Frames.Run(1);
        Assert.Equal(2, merger.Merges);
        Assert.Equal(6 + 6, merged.Mesh!.GetTriangles(1).Length);
        slot.SharedMaterials = [red];
        Frames.Run(1);
        Assert.Equal([red, chrome], merged.SharedMaterials);
        Assert.Equal(6 + 6, merged.Mesh!.GetTriangles(0).Length);
        Assert.Equal(6, merged.Mesh!.GetTriangles(1).Length);
        // A source mesh changed in place is merged again too.
        var bodyMesh = body.Mesh!;
        bodyMesh.Vertices = [.. bodyMesh.Vertices.Select(v => v + Vector3.UnitY)];
        Frames.Run(1);
        Assert.Equal(4, merger.Merges);
        Assert.Contains(new Vector3(0, 3, 0), merged.Mesh!.Vertices);

        // Switched off, the sources draw themselves again.
        mergedObject.SetActive(false);
        Assert.True(body.Enabled);
        Assert.True(slot.Enabled);
        // And on again, they stop, so that nothing is drawn twice.
        mergedObject.SetActive(true);
        Assert.False(body.Enabled);
        Assert.False(slot.Enabled);
        Assert.Equal(5, merger.Merges);
    }
}
