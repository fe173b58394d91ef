/*
 * Checks that the override passes its shadow settings to the renderers below it and then merges
 * their meshes into one batch. The body builds a stand with three parts, switches one off and adds
 * the override last, since the override acts as soon as it is added.
 */
using GameCore.Utils;
using Ropeburn.Platform;
using Ropeburn.Platform.Rendering;
using Ropeburn.TestSupport;

namespace Ropeburn.Game.Tests.GameFramework;

public class MeshRendererSettingsOverrideTests
{
    [Fact]
    public void Shadows_are_set_on_the_active_renderers_below_it_and_the_meshes_can_be_batched() =>
        FreshGame.Run(typeof(MeshRendererSettingsOverrideTests), nameof(Override));

    public static void Override()
    {
        var paint = new Material(ShaderKind.Lit, "Paint");
        var stand = new SceneObject("Stand");
        MeshRenderer Part(string name, float x)
        {
            // Each part has its own mesh of one triangle but the same material, so the parts can
            // share a batch.
            var mesh = new Mesh(name) { Vertices = [new(x, 0, 0), new(x, 1, 0), new(x + 1, 0, 0)] };
            mesh.SetSubmeshes([[0, 1, 2]]);
            var part = new SceneObject(name);
            part.Transform.SetParent(stand.Transform, keepWorld: false);
            part.AddComponent(new MeshFilter { Mesh = mesh });
            return part.AddComponent(new MeshRenderer { SharedMaterial = paint });
        }
        var post = Part("Post", 0f);
        var rail = Part("Rail", 2f);
        var spare = Part("Spare", 4f);
        spare.SceneObject.SetActive(false);

        // The settings go in with the initializer because no frame runs before the results are
        // checked.
        stand.AddComponent(new MeshRendererSettingsOverride { ShadowCastingMode = ShadowCastingMode.Off, ReceiveShadows = false, IsStaticBatchRoot = true });

        Assert.All([post, rail], r => Assert.Equal((ShadowCastingMode.Off, false), (r.ShadowCastingMode, r.ReceiveShadows)));
        // An object switched off when the override starts keeps its own settings.
        Assert.Equal((ShadowCastingMode.On, true), (spare.ShadowCastingMode, spare.ReceiveShadows));
        // The two parts now draw as one batch that casts no shadow either.
        Assert.False(post.Enabled || rail.Enabled);
        var batches = new List<MeshRenderer>();
        stand.GetComponentsInChildren(batches);
        var batch = Assert.Single(batches, r => r.Enabled);
        // Two active parts of three vertices each give 6; the part switched off adds none.
        Assert.Equal((ShadowCastingMode.Off, 6), (batch.ShadowCastingMode, batch.Mesh!.Vertices.Length));
    }
}
