using Ropeburn.Desktop.Gl;

namespace Ropeburn.Desktop.Tests;

public class MeshProgramTests
{
    [Fact]
    public void Every_feature_switches_a_part_of_the_mesh_shaders_that_exists()
    {
        // A feature whose define no source tests would silently draw every variant the same.
        foreach (var f in Enum.GetValues<MeshFeatures>())
        {
            if (f is MeshFeatures.None or MeshFeatures.All)
                continue;
            string define = MeshPrograms.Defines(f, 0).Split('\n')[1];
            Assert.StartsWith("#define ", define);
            string test = "#ifdef " + define["#define ".Length..];
            Assert.True(Shaders.MeshFragment.Contains(test, StringComparison.Ordinal) || Shaders.MeshVertex.Contains(test, StringComparison.Ordinal) || Shaders.MeshLighting.Contains(test, StringComparison.Ordinal), $"no source tests {f}");
        }
    }

    [Fact]
    public void An_unlit_draw_ignores_the_lights_and_a_lit_one_keeps_them()
    {
        var all = MeshFeatures.All;
        Assert.Equal(MeshFeatures.Textured | MeshFeatures.Fog, MeshPrograms.Normalise(all & ~MeshFeatures.Lit));
        Assert.Equal(all & ~MeshFeatures.VertexLight, MeshPrograms.Normalise(all & ~MeshFeatures.VertexLight));
        // Light at the vertices cannot follow a shadow's edge across a triangle: such a draw takes no shadow map.
        Assert.Equal(all & ~MeshFeatures.Shadows, MeshPrograms.Normalise(all));
        Assert.Contains("#define POINT_COUNT 3\n", MeshPrograms.Defines(MeshFeatures.Lit | MeshFeatures.Points, 3), StringComparison.Ordinal);
    }
}
