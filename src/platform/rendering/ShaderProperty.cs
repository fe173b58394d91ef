using System.Collections.Concurrent;

namespace Ropeburn.Platform.Rendering;

/// <summary>
/// Numbers that stand for shader property names, so that per-frame code sets and reads properties without
/// comparing strings. The same name always gives the same number within a run.
/// </summary>
public static class ShaderProperty
{
    static readonly ConcurrentDictionary<string, int> ids = new(StringComparer.Ordinal);
    static int next;

    /// <summary>The main colour, multiplied into the texture and the vertex colours.</summary>
    public static readonly int Color = ToId("_Color");

    /// <summary>The main texture.</summary>
    public static readonly int MainTex = ToId("_MainTex");

    /// <summary>The main texture's scale (x, y) and offset (z, w).</summary>
    public static readonly int MainTexST = ToId("_MainTex_ST");

    /// <summary>Smoothness, 0 (matt) to 1 (a sharp bright highlight).</summary>
    public static readonly int Glossiness = ToId("_Glossiness");

    /// <summary>Light the surface gives off, added after lighting.</summary>
    public static readonly int EmissionColor = ToId("_EmissionColor");

    public static int ToId(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        return ids.GetOrAdd(name, static _ => Interlocked.Increment(ref next));
    }
}
