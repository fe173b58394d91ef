/*
 * Tests that QualityMesh fills the mesh filter and renderer beside it through a Build callback,
 * with full or plain detail according to the current quality level. It builds as soon as it is
 * added, so each scenario that checks a mesh configures the levels and adds the filter and
 * renderer first. Later SetLevel calls swap mesh and materials together. FreshGame.Run starts each
 * scenario by its method name.
 */
using Ropeburn.Platform.Rendering;
using Ropeburn.TestSupport;

namespace Ropeburn.Platform.Tests.Rendering;

public class QualityMeshTests
{
    [Fact]
    public void A_quality_mesh_builds_only_the_detail_in_use_and_follows_the_level() => FreshGame.Run(typeof(QualityMeshTests), nameof(Follows));

    public static void Follows()
    {
        QualityLevels.Configure([new QualityLevel("Low") { FullDetail = false }, new QualityLevel("High")], 0);
        // Takes one entry per call of Build, so it shows both which detail was built and how
        // often.
        var built = new List<bool>();
        var plainMaterial = new Material(ShaderKind.Lit, "Plain");
        var fullMaterial = new Material(ShaderKind.Lit, "Full");
        var obj = new SceneObject("Crowd");
        obj.AddComponent<MeshFilter>();
        var renderer = obj.AddComponent<MeshRenderer>();
        var quality = obj.AddComponent(new QualityMesh
        {
            Build = full =>
            {
                built.Add(full);
                return (new Mesh(full ? "Full" : "Plain"), [full ? fullMaterial : plainMaterial]);
            },
        });

        // Adding the component at the Low level built the plain mesh alone; the full one is not
        // prepared ahead.
        Assert.Equal([false], built);
        Assert.Equal("Plain", renderer.Mesh!.Name);
        Assert.Same(plainMaterial, renderer.SharedMaterial);
        Assert.False(quality.ShowsFullDetail);

        // The swap is finished when SetLevel returns, with no frame run in between.
        QualityLevels.SetLevel(1);
        Assert.Equal("Full", renderer.Mesh!.Name);
        Assert.Same(fullMaterial, renderer.SharedMaterial);
        Assert.True(quality.ShowsFullDetail);

        // Back down, the plain mesh already built is given back with its own materials, not built again.
        QualityLevels.SetLevel(0);
        Assert.Equal("Plain", renderer.Mesh!.Name);
        Assert.Same(plainMaterial, renderer.SharedMaterial);
        Assert.Equal([false, true], built);

        // Switched off, it no longer listens.
        obj.SetActive(false);
        // The level would now ask for the full mesh, which is already built, but an inactive
        // object keeps the plain one.
        QualityLevels.SetLevel(1);
        Assert.Equal("Plain", obj.GetComponent<MeshFilter>()!.Mesh!.Name);
    }

    [Fact]
    public void A_quality_mesh_can_follow_another_switch_of_the_level() => FreshGame.Run(typeof(QualityMeshTests), nameof(OtherSwitch));

    public static void OtherSwitch()
    {
        // The ground is one face where each pixel is lit, and divided into cells where its vertices are.
        QualityLevels.Configure([new QualityLevel("Low") { PixelLighting = false }, new QualityLevel("High")], 1);
        var obj = new SceneObject("Ground");
        obj.AddComponent<MeshFilter>();
        var renderer = obj.AddComponent<MeshRenderer>();
        // ShowsFull decides from the level which detail to use. Neither level sets FullDetail, so
        // the change from Face to Cells can come only from PixelLighting. Build may return an
        // empty material list.
        obj.AddComponent(new QualityMesh { ShowsFull = static level => level.PixelLighting, Build = full => (new Mesh(full ? "Face" : "Cells"), []) });
        Assert.Equal("Face", renderer.Mesh!.Name);
        QualityLevels.SetLevel(0);
        Assert.Equal("Cells", renderer.Mesh!.Name);
    }

    [Fact]
    public void A_quality_mesh_without_a_filter_and_renderer_logs_its_object_by_name() => FreshGame.Run(typeof(QualityMeshTests), nameof(Unwired));

    public static void Unwired()
    {
        var logged = new List<LogMessage>();
        // The handler has to be in place before AddComponent, because the message is expected by
        // the time that call returns.
        EngineLog.MessageLogged += logged.Add;
        // The object has neither filter nor renderer. The failure reaches the log with the
        // object's name and does not throw out of AddComponent, which would end the test here.
        new SceneObject("Lonely Crowd").AddComponent(new QualityMesh { Build = _ => (new Mesh(), []) });
        Assert.Contains(logged, m => m.Severity == LogSeverity.Exception && m.Text.Contains("'Lonely Crowd' has a quality mesh but no mesh filter", StringComparison.Ordinal));
    }
}
