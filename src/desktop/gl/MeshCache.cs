using System.Numerics;
using System.Runtime.CompilerServices;
using Ropeburn.Platform;
using Ropeburn.Platform.Rendering;
using Silk.NET.OpenGL;

namespace Ropeburn.Desktop.Gl;

/// <summary>
/// GPU copies of meshes, made on first draw and made again when a mesh's version moves. A mesh that is no
/// longer referenced anywhere drops out of the table with it; its buffers are freed on the next sweep.
/// </summary>
internal sealed class MeshCache : IDisposable
{
    // Position, normal, uv, colour: twelve floats a vertex.
    const int FloatsPerVertex = 12;

    internal sealed class Entry
    {
        public uint Vao, Vbo, Ibo;
        public int Version = int.MinValue;
        public int[] SubMeshStart = [];
        public int[] SubMeshCount = [];
        public int SubMeshes;
        public GL? Gl;
        public WeakReference<Mesh>? Owner;

        public void Free()
        {
            if (Gl == null || Vao == 0)
                return;
            Gl.DeleteVertexArray(Vao);
            Gl.DeleteBuffer(Vbo);
            Gl.DeleteBuffer(Ibo);
            Vao = Vbo = Ibo = 0;
        }
    }

    readonly GL gl;
    readonly ConditionalWeakTable<Mesh, Entry> table = [];
    readonly List<Entry> entries = [];
    float[] scratch = new float[4096];
    uint[] indexScratch = new uint[4096];

    public MeshCache(GL gl) => this.gl = gl;

    public int UploadsThisFrame { get; private set; }

    public void BeginFrame() => UploadsThisFrame = 0;

    /// <summary>The GPU copy of <paramref name="mesh"/>, uploaded now if it is new or changed; none for an empty mesh.</summary>
    public Entry? Get(Mesh mesh)
    {
        if (!table.TryGetValue(mesh, out var entry))
        {
            entry = new Entry { Gl = gl, Owner = new WeakReference<Mesh>(mesh) };
            table.Add(mesh, entry);
            entries.Add(entry);
        }
        if (entry.Version != mesh.Version)
            Upload(mesh, entry);
        return entry.SubMeshes > 0 ? entry : null;
    }

    unsafe void Upload(Mesh mesh, Entry e)
    {
        UploadsThisFrame++;
        e.Version = mesh.Version;
        var positions = mesh.Vertices;
        var normals = mesh.Normals;
        var uvs = mesh.Uv;
        var colors = mesh.Colors;
        int n = positions.Length;
        int floats = n * FloatsPerVertex;
        if (scratch.Length < floats)
            scratch = new float[Math.Max(floats, scratch.Length * 2)];
        for (int i = 0; i < n; i++)
        {
            int o = i * FloatsPerVertex;
            var p = positions[i];
            var nn = i < normals.Length ? normals[i] : Vector3.UnitY;
            var uv = i < uvs.Length ? uvs[i] : Vector2.Zero;
            var c = i < colors.Length ? colors[i] : Color.White;
            scratch[o] = p.X; scratch[o + 1] = p.Y; scratch[o + 2] = p.Z;
            scratch[o + 3] = nn.X; scratch[o + 4] = nn.Y; scratch[o + 5] = nn.Z;
            scratch[o + 6] = uv.X; scratch[o + 7] = uv.Y;
            scratch[o + 8] = c.R; scratch[o + 9] = c.G; scratch[o + 10] = c.B; scratch[o + 11] = c.A;
        }

        int subs = mesh.SubmeshCount;
        if (e.SubMeshStart.Length < subs)
        {
            e.SubMeshStart = new int[subs];
            e.SubMeshCount = new int[subs];
        }
        int total = 0;
        for (int s = 0; s < subs; s++)
            total += mesh.GetTriangles(s).Length;
        if (indexScratch.Length < total)
            indexScratch = new uint[Math.Max(total, indexScratch.Length * 2)];
        int at = 0;
        for (int s = 0; s < subs; s++)
        {
            var tris = mesh.GetTriangles(s);
            e.SubMeshStart[s] = at;
            e.SubMeshCount[s] = tris.Length;
            for (int k = 0; k < tris.Length; k++)
            {
                // An index past the vertices would read outside the buffer; point it at vertex 0 instead.
                int v = tris[k];
                indexScratch[at++] = (uint)((uint)v < (uint)n ? v : 0);
            }
        }
        e.SubMeshes = n > 0 && total > 0 ? subs : 0;
        if (e.SubMeshes == 0)
            return;

        if (e.Vao == 0)
        {
            e.Vao = gl.GenVertexArray();
            e.Vbo = gl.GenBuffer();
            e.Ibo = gl.GenBuffer();
            gl.BindVertexArray(e.Vao);
            gl.BindBuffer(BufferTargetARB.ArrayBuffer, e.Vbo);
            gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, e.Ibo);
            uint stride = FloatsPerVertex * sizeof(float);
            gl.EnableVertexAttribArray(0);
            gl.VertexAttribPointer(0, 3, VertexAttribPointerType.Float, false, stride, (void*)0);
            gl.EnableVertexAttribArray(1);
            gl.VertexAttribPointer(1, 3, VertexAttribPointerType.Float, false, stride, (void*)(3 * sizeof(float)));
            gl.EnableVertexAttribArray(2);
            gl.VertexAttribPointer(2, 2, VertexAttribPointerType.Float, false, stride, (void*)(6 * sizeof(float)));
            gl.EnableVertexAttribArray(3);
            gl.VertexAttribPointer(3, 4, VertexAttribPointerType.Float, false, stride, (void*)(8 * sizeof(float)));
        }
        else
        {
            gl.BindVertexArray(e.Vao);
            gl.BindBuffer(BufferTargetARB.ArrayBuffer, e.Vbo);
        }
        // A mesh rebuilt every frame (a rope) is streamed; others are uploaded once and kept.
        var usage = mesh.IsDynamic ? BufferUsageARB.StreamDraw : BufferUsageARB.StaticDraw;
        fixed (float* f = scratch)
            gl.BufferData(BufferTargetARB.ArrayBuffer, (nuint)(floats * sizeof(float)), f, usage);
        fixed (uint* ix = indexScratch)
            gl.BufferData(BufferTargetARB.ElementArrayBuffer, (nuint)(total * sizeof(uint)), ix, usage);
        gl.BindVertexArray(0);
    }

    /// <summary>Frees the buffers of meshes that nothing references any more; cheap enough to run every few seconds.</summary>
    public void Sweep()
    {
        for (int i = entries.Count - 1; i >= 0; i--)
        {
            if (entries[i].Owner is { } owner && !owner.TryGetTarget(out _))
            {
                entries[i].Free();
                entries.RemoveAt(i);
            }
        }
    }

    public int Count => entries.Count;

    public void Dispose()
    {
        foreach (var e in entries)
            e.Free();
        entries.Clear();
    }
}
