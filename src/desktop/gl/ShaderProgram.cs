using System.Numerics;
using Silk.NET.OpenGL;

namespace Ropeburn.Desktop.Gl;

/// <summary>A linked GL program with its uniform locations looked up once by name.</summary>
internal sealed class ShaderProgram : IDisposable
{
    readonly GL gl;
    readonly Dictionary<string, int> locations = new(StringComparer.Ordinal);

    public uint Handle { get; }

    public ShaderProgram(GL gl, string name, string vertexSource, string fragmentSource)
    {
        this.gl = gl;
        uint vs = Compile(ShaderType.VertexShader, name, vertexSource);
        uint fs = Compile(ShaderType.FragmentShader, name, fragmentSource);
        Handle = gl.CreateProgram();
        gl.AttachShader(Handle, vs);
        gl.AttachShader(Handle, fs);
        gl.LinkProgram(Handle);
        gl.GetProgram(Handle, ProgramPropertyARB.LinkStatus, out int ok);
        gl.DeleteShader(vs);
        gl.DeleteShader(fs);
        if (ok == 0)
            throw new InvalidOperationException($"the {name} shader does not link: {gl.GetProgramInfoLog(Handle)}");
    }

    uint Compile(ShaderType type, string name, string source)
    {
        uint shader = gl.CreateShader(type);
        gl.ShaderSource(shader, source);
        gl.CompileShader(shader);
        gl.GetShader(shader, ShaderParameterName.CompileStatus, out int ok);
        if (ok == 0)
            throw new InvalidOperationException($"the {name} {type} does not compile: {gl.GetShaderInfoLog(shader)}");
        return shader;
    }

    /// <summary>The uniform's location, or -1 when the program has none by that name (GL then ignores sets).</summary>
    public int Location(string uniform)
    {
        if (!locations.TryGetValue(uniform, out int loc))
        {
            loc = gl.GetUniformLocation(Handle, uniform);
            locations[uniform] = loc;
        }
        return loc;
    }

    public void Use() => gl.UseProgram(Handle);

    public void Set(string uniform, int value) => gl.Uniform1(Location(uniform), value);

    public void Set(string uniform, float value) => gl.Uniform1(Location(uniform), value);

    public void Set(string uniform, Vector2 v) => gl.Uniform2(Location(uniform), v.X, v.Y);

    public void Set(string uniform, Vector3 v) => gl.Uniform3(Location(uniform), v.X, v.Y, v.Z);

    public void Set(string uniform, Vector4 v) => gl.Uniform4(Location(uniform), v.X, v.Y, v.Z, v.W);

    /// <summary>
    /// Sends a System.Numerics matrix unchanged: its row-vector layout read column by column is the transpose
    /// that GLSL's matrix-times-vector expects.
    /// </summary>
    public unsafe void Set(string uniform, in Matrix4x4 m)
    {
        fixed (Matrix4x4* p = &m)
            gl.UniformMatrix4(Location(uniform), 1, false, (float*)p);
    }

    public unsafe void SetMatrix3(string uniform, in Matrix4x4 m)
    {
        // The upper 3x3 in the same layout as Set(Matrix4x4).
        float* f = stackalloc float[9] { m.M11, m.M12, m.M13, m.M21, m.M22, m.M23, m.M31, m.M32, m.M33 };
        gl.UniformMatrix3(Location(uniform), 1, false, f);
    }

    public void Dispose() => gl.DeleteProgram(Handle);
}
