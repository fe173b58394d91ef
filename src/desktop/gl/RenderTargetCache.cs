using System.Runtime.CompilerServices;
using Ropeburn.Platform.Rendering;
using Silk.NET.OpenGL;

namespace Ropeburn.Desktop.Gl;

/// <summary>The framebuffers behind render textures, made on first use and remade when a texture is resized or released.</summary>
internal sealed class RenderTargetCache : IDisposable
{
    sealed class Entry
    {
        public OffscreenTarget? Target;
        public int Version = int.MinValue;
        public WeakReference<RenderTexture>? Owner;
    }

    readonly GL gl;
    readonly ConditionalWeakTable<RenderTexture, Entry> table = [];
    readonly List<Entry> entries = [];

    public RenderTargetCache(GL gl) => this.gl = gl;

    public OffscreenTarget TargetOf(RenderTexture rt)
    {
        if (!table.TryGetValue(rt, out var e))
        {
            e = new Entry { Owner = new WeakReference<RenderTexture>(rt) };
            table.Add(rt, e);
            entries.Add(e);
        }
        e.Target ??= new OffscreenTarget(gl);
        if (e.Version != rt.Version)
        {
            e.Target.Ensure(rt.Width, rt.Height, rt.AntiAliasing, rt.DepthBits > 0);
            e.Version = rt.Version;
        }
        return e.Target;
    }

    /// <summary>The picture of a render texture; a released or never-drawn one reads as nothing drawn yet.</summary>
    public uint ColorTextureOf(RenderTexture rt) => TargetOf(rt).ColorTexture;

    /// <summary>Render textures with a target of their own on the GPU.</summary>
    public int Count => entries.Count;

    public void Sweep()
    {
        for (int i = entries.Count - 1; i >= 0; i--)
        {
            if (entries[i].Owner is { } owner && !owner.TryGetTarget(out _))
            {
                entries[i].Target?.Dispose();
                entries.RemoveAt(i);
            }
        }
    }

    public void Dispose()
    {
        foreach (var e in entries)
            e.Target?.Dispose();
        entries.Clear();
    }
}
