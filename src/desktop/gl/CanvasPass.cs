/*
 * Streams each 2D overlay list to the GPU and draws it over whatever the bound framebuffer already
 * holds. GlRenderer calls BeginFrame once a frame, then Draw for each overlay after the 3D picture
 * has reached the window. The lists share one vertex array and one pair of buffers, refilled on
 * each Draw. Commands run in list order with depth testing off, so later ones blend over earlier
 * ones.
 */
using System.Numerics;
using Ropeburn.Platform.Rendering;
using Silk.NET.OpenGL;

namespace Ropeburn.Desktop.Gl;

/// <summary>
/// Paints a <see cref="DrawList2D"/> over the window: all its vertices in one upload, then one draw per
/// command with its texture and clip rectangle. Pixels count from the bottom left, as the canvas writes them.
/// </summary>
internal sealed class CanvasPass : IDisposable
{
    readonly GL gl;
    readonly TextureCache textures;
    readonly ShaderProgram program;
    /// <summary>
    /// The vertex array remembers the index buffer and attribute layout, but not the plain
    /// array-buffer binding, which is why Draw binds vbo again before uploading.
    /// </summary>
    readonly uint vao, vbo, ibo;

    public int DrawCalls { get; private set; }

    public unsafe CanvasPass(GL gl, TextureCache textures)
    {
        this.gl = gl;
        this.textures = textures;
        program = new ShaderProgram(gl, "canvas", Shaders.CanvasVertex, Shaders.CanvasFragment);
        program.Use();
        program.Set("uTexture", 0);
        vao = gl.GenVertexArray();
        vbo = gl.GenBuffer();
        ibo = gl.GenBuffer();
        gl.BindVertexArray(vao);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, vbo);
        gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, ibo);
        // The attributes read two, two and four floats at byte offsets 0, 8 and 16, so Vertex2D's
        // field order must match them and the shader's locations.
        uint stride = (uint)sizeof(Vertex2D);
        gl.EnableVertexAttribArray(0);
        gl.VertexAttribPointer(0, 2, VertexAttribPointerType.Float, false, stride, (void*)0);
        gl.EnableVertexAttribArray(1);
        gl.VertexAttribPointer(1, 2, VertexAttribPointerType.Float, false, stride, (void*)(2 * sizeof(float)));
        gl.EnableVertexAttribArray(2);
        gl.VertexAttribPointer(2, 4, VertexAttribPointerType.Float, false, stride, (void*)(4 * sizeof(float)));
        gl.BindVertexArray(0);
    }

    /// <summary>
    /// Draw only adds to the count, so without this reset it would run on across frames.
    /// </summary>
    public void BeginFrame() => DrawCalls = 0;

    public unsafe void Draw(DrawList2D list, int width, int height)
    {
        var commands = list.Commands;
        if (commands.Count == 0 || list.IndexCount == 0)
            return;
        gl.Viewport(0, 0, (uint)width, (uint)height);
        gl.Disable(EnableCap.DepthTest);
        gl.DepthMask(false);
        gl.Disable(EnableCap.CullFace);
        gl.Enable(EnableCap.Blend);
        // Straight alpha in, and the window keeps an opaque alpha so screenshots do not turn see-through.
        gl.BlendFuncSeparate(BlendingFactor.SrcAlpha, BlendingFactor.OneMinusSrcAlpha, BlendingFactor.Zero, BlendingFactor.One);
        program.Use();
        program.Set("uScreenSize", new Vector2(width, height));
        gl.BindVertexArray(vao);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, vbo);
        var vertices = list.Vertices;
        var indices = list.Indices;
        fixed (Vertex2D* v = vertices)
            gl.BufferData(BufferTargetARB.ArrayBuffer, (nuint)(vertices.Length * sizeof(Vertex2D)), v, BufferUsageARB.StreamDraw);
        fixed (int* i = indices)
            gl.BufferData(BufferTargetARB.ElementArrayBuffer, (nuint)(indices.Length * sizeof(int)), i, BufferUsageARB.StreamDraw);
        gl.ActiveTexture(TextureUnit.Texture0);
        for (int c = 0; c < commands.Count; c++)
        {
            var cmd = commands[c];
            // A range outside the uploaded indices is skipped: with 12 indices, first 6 and count
            // 6 passes, but first 9 and count 6 does not.
            if (cmd.IndexCount <= 0 || cmd.FirstIndex < 0 || cmd.FirstIndex + cmd.IndexCount > indices.Length)
                continue;
            if (cmd.Clip is { } clip)
            {
                // Rounding outward keeps partly covered edge pixels: 10.4 to 20.2 becomes 10 to
                // 21, a width of 11. Empty boxes are skipped before the unsigned casts.
                int x0 = (int)MathF.Floor(clip.X), y0 = (int)MathF.Floor(clip.Y);
                int x1 = (int)MathF.Ceiling(clip.XMax), y1 = (int)MathF.Ceiling(clip.YMax);
                if (x1 <= x0 || y1 <= y0)
                    continue;
                gl.Enable(EnableCap.ScissorTest);
                gl.Scissor(x0, y0, (uint)(x1 - x0), (uint)(y1 - y0));
            }
            else
            {
                gl.Disable(EnableCap.ScissorTest);
            }
            gl.BindTexture(TextureTarget.Texture2D, textures.Resolve(cmd.Texture));
            PassClock.BeginDraw();
            // The last argument is a byte offset into the bound index buffer: first index 6 gives
            // 24.
            gl.DrawElements(PrimitiveType.Triangles, (uint)cmd.IndexCount, DrawElementsType.UnsignedInt, (void*)(cmd.FirstIndex * sizeof(int)));
            if (PassClock.PerDraw)
                PassClock.EndDraw($"canvas / {cmd.Texture?.Name ?? "no texture"}, {cmd.IndexCount / 3} triangles");
            DrawCalls++;
        }
        gl.Disable(EnableCap.ScissorTest);
        gl.BindVertexArray(0);
        // Depth clears obey this mask, so it must be back on for later passes.
        gl.DepthMask(true);
    }

    /// <summary>
    /// The texture cache is shared and stays with its owner, GlRenderer, which disposes it.
    /// </summary>
    public void Dispose()
    {
        program.Dispose();
        gl.DeleteVertexArray(vao);
        gl.DeleteBuffer(vbo);
        gl.DeleteBuffer(ibo);
    }
}
