using System.Text;

namespace Ropeburn.Desktop.Gl;

/// <summary>What one mesh draw's shading needs; each combination is a program of its own.</summary>
[Flags]
internal enum MeshFeatures
{
    None = 0,
    Lit = 1,
    Textured = 2,
    Shadows = 4,
    Gloss = 8,
    Points = 16,
    Rim = 32,
    Fog = 64,
    /// <summary>Lit at the vertices and blended across the triangle, instead of at every pixel.</summary>
    VertexLight = 128,
    All = 255,
}

/// <summary>
/// The mesh program in each variant of <see cref="MeshFeatures"/> that is asked for, compiled on first use.
/// Leaving out what a draw does not use (a shadow lookup with shadows off, a highlight on matte paint, a
/// texture fetch of plain white) is what makes a frame cheap on a software rasteriser, which pays for every
/// instruction whether its branch is taken or not.
/// </summary>
internal sealed class MeshPrograms : IDisposable
{
    readonly Silk.NET.OpenGL.GL gl;
    /// <summary>Point lights a program can take; the count is part of the variant, so the loop over them unrolls.</summary>
    public const int MaxPointLights = 4;

    const int Variants = ((int)MeshFeatures.All + 1) * (MaxPointLights + 1);

    readonly ShaderProgram?[] programs = new ShaderProgram?[Variants];
    readonly int[] stamps = new int[Variants];

    public MeshPrograms(Silk.NET.OpenGL.GL gl) => this.gl = gl;

    /// <summary>Programs compiled so far.</summary>
    public int Count { get; private set; }

    /// <summary>
    /// The program for <paramref name="features"/> with <paramref name="pointLights"/> point lights (counted only
    /// with <see cref="MeshFeatures.Points"/>); <paramref name="stale"/> says that it has not yet had the uniforms
    /// of the view numbered <paramref name="stamp"/> (one camera's picture), which it now counts as given.
    /// </summary>
    public ShaderProgram Get(MeshFeatures features, int pointLights, int stamp, out bool stale)
    {
        features = Normalise(features);
        int lights = (features & MeshFeatures.Points) != 0 ? Math.Clamp(pointLights, 1, MaxPointLights) : 0;
        int key = (int)features + (lights * ((int)MeshFeatures.All + 1));
        var program = programs[key];
        if (program == null)
        {
            program = programs[key] = Compile(features, lights);
            stamps[key] = stamp - 1;
            Count++;
        }
        stale = stamps[key] != stamp;
        stamps[key] = stamp;
        return program;
    }

    /// <summary>
    /// Unlit shading has no use for any light, so those bits select nothing of their own; light worked out at
    /// the vertices has no shadow map, whose shadows fall across triangles.
    /// </summary>
    public static MeshFeatures Normalise(MeshFeatures features)
    {
        if ((features & MeshFeatures.Lit) == 0)
            return features & (MeshFeatures.Textured | MeshFeatures.Fog);
        return (features & MeshFeatures.VertexLight) != 0 ? features & ~MeshFeatures.Shadows : features;
    }

    /// <summary>The GLSL defines that select <paramref name="features"/> in the mesh sources.</summary>
    public static string Defines(MeshFeatures features, int pointLights)
    {
        var text = new StringBuilder("#version 330 core\n");
        foreach (var f in Enum.GetValues<MeshFeatures>())
        {
            if (f is not MeshFeatures.None and not MeshFeatures.All && (features & f) != 0)
                text.Append("#define ").Append(f.ToString().ToUpperInvariant()).Append('\n');
        }
        text.Append("#define POINT_COUNT ").Append(pointLights).Append('\n');
        return text.ToString();
    }

    ShaderProgram Compile(MeshFeatures features, int pointLights)
    {
        string head = Defines(features, pointLights);
        var program = new ShaderProgram(gl, $"mesh ({features}, {pointLights} point lights)", head + Shaders.MeshLighting + Shaders.MeshVertex, head + Shaders.MeshLighting + Shaders.MeshFragment);
        program.Use();
        program.Set("uTexture", 0);
        program.Set("uShadowMap", 1);
        return program;
    }

    public void Dispose()
    {
        for (int i = 0; i < programs.Length; i++)
        {
            programs[i]?.Dispose();
            programs[i] = null;
        }
    }
}
