using Ropeburn.Platform.Rendering;
using Silk.NET.OpenGL;

namespace Ropeburn.Desktop.Gl;

/// <summary>
/// Geometry made fresh each frame (lines, trails, particle quads): the CPU side grows once and is reused,
/// and each draw streams into one buffer that the driver renames, so no draw waits on the last.
/// </summary>
internal sealed class DynamicBatch : IDisposable
{
    readonly GL gl;
    readonly uint vao, vbo, ibo;

    public StripVertex[] Vertices = new StripVertex[1024];
    public int[] Indices = new int[1536];
    public int VertexCount;
    public int IndexCount;

    /// <summary>Scratch room for the points a strip is built from.</summary>
    public System.Numerics.Vector3[] Points = new System.Numerics.Vector3[256];

    /// <summary>Scratch room for a far-to-near order of particle quads.</summary>
    public int[] Order = new int[256];
    public float[] Keys = new float[256];

    public unsafe DynamicBatch(GL gl)
    {
        this.gl = gl;
        vao = gl.GenVertexArray();
        vbo = gl.GenBuffer();
        ibo = gl.GenBuffer();
        gl.BindVertexArray(vao);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, vbo);
        gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, ibo);
        uint stride = (uint)sizeof(StripVertex);
        gl.EnableVertexAttribArray(0);
        gl.VertexAttribPointer(0, 3, VertexAttribPointerType.Float, false, stride, (void*)0);
        gl.EnableVertexAttribArray(1);
        gl.VertexAttribPointer(1, 2, VertexAttribPointerType.Float, false, stride, (void*)(3 * sizeof(float)));
        gl.EnableVertexAttribArray(2);
        gl.VertexAttribPointer(2, 4, VertexAttribPointerType.Float, false, stride, (void*)(5 * sizeof(float)));
        gl.BindVertexArray(0);
    }

    public void Reset()
    {
        VertexCount = 0;
        IndexCount = 0;
    }

    /// <summary>Uploads what was written since <see cref="Reset"/> and draws it as triangles.</summary>
    public unsafe void Draw()
    {
        if (IndexCount == 0)
            return;
        gl.BindVertexArray(vao);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, vbo);
        fixed (StripVertex* v = Vertices)
            gl.BufferData(BufferTargetARB.ArrayBuffer, (nuint)(VertexCount * sizeof(StripVertex)), v, BufferUsageARB.StreamDraw);
        fixed (int* i = Indices)
            gl.BufferData(BufferTargetARB.ElementArrayBuffer, (nuint)(IndexCount * sizeof(int)), i, BufferUsageARB.StreamDraw);
        gl.DrawElements(PrimitiveType.Triangles, (uint)IndexCount, DrawElementsType.UnsignedInt, (void*)0);
        gl.BindVertexArray(0);
    }

    public void Dispose()
    {
        gl.DeleteVertexArray(vao);
        gl.DeleteBuffer(vbo);
        gl.DeleteBuffer(ibo);
    }
}
