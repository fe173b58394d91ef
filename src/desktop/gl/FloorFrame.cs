using Silk.NET.OpenGL;

namespace Ropeburn.Desktop.Gl;

/// <summary>
/// The least frame a window can show: cleared, covered by one triangle that spills past its corners, so every
/// pixel is shaded once. What it costs is the floor under any frame of the game on this machine.
/// </summary>
internal sealed class FloorFrame : IDisposable
{
    const string Vertex = """
        #version 330 core
        void main()
        {
            // Three corners from the vertex index alone: (-1,-1), (3,-1), (-1,3) cover the whole view.
            vec2 p = vec2(float((gl_VertexID & 1) << 2) - 1.0, float((gl_VertexID & 2) << 1) - 1.0);
            gl_Position = vec4(p, 0.0, 1.0);
        }
        """;

    const string Fragment = """
        #version 330 core
        out vec4 fragColor;
        void main() { fragColor = vec4(0.2, 0.4, 0.6, 1.0); }
        """;

    readonly GL gl;
    readonly ShaderProgram program;
    readonly uint vao;

    public FloorFrame(GL gl)
    {
        this.gl = gl;
        program = new ShaderProgram(gl, "floor", Vertex, Fragment);
        // Core profile draws nothing without a vertex array bound, even one with no attributes.
        vao = gl.GenVertexArray();
    }

    /// <summary>Clears the bound window and fills it with the triangle; the caller swaps.</summary>
    public void Draw(int width, int height)
    {
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
        gl.Viewport(0, 0, (uint)Math.Max(1, width), (uint)Math.Max(1, height));
        gl.Disable(EnableCap.DepthTest);
        gl.Disable(EnableCap.Blend);
        gl.Disable(EnableCap.CullFace);
        gl.Disable(EnableCap.ScissorTest);
        gl.ClearColor(0f, 0f, 0f, 1f);
        gl.Clear(ClearBufferMask.ColorBufferBit | ClearBufferMask.DepthBufferBit);
        program.Use();
        gl.BindVertexArray(vao);
        gl.DrawArrays(PrimitiveType.Triangles, 0, 3);
        gl.BindVertexArray(0);
    }

    public void Dispose()
    {
        gl.DeleteVertexArray(vao);
        program.Dispose();
    }
}
