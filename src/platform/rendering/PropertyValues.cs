/*
 * Keeps shader property values in one unsorted array, of which only the first count entries are
 * live. The setters all go through Set, which finds the id with IndexOf and overwrites its entry
 * or appends one, so an id has one entry and one kind at a time. The getters use the same search,
 * then check the kind.
 */
using System.Numerics;

namespace Ropeburn.Platform.Rendering;

/// <summary>
/// A small set of shader property values by id, shared by materials and property blocks. Sets are few
/// (a handful of properties), so a linear search beats a dictionary and allocates nothing once filled.
/// </summary>
internal sealed class PropertyValues
{
    internal enum Kind : byte { Float, Vector, Texture }

    struct Entry
    {
        public int Id;
        public Kind Kind;
        public Vector4 Value;
        public Texture2D? Texture;
    }

    Entry[] entries = new Entry[4];
    int count;

    public int Count => count;

    public int Version { get; private set; }

    public void SetVector(int id, Vector4 value) => Set(id, Kind.Vector, value, null);

    /// <summary>
    /// The number sits in X, so TryGetVector serves floats too: 0.3 reads back as (0.3, 0, 0, 0).
    /// </summary>
    public void SetFloat(int id, float value) => Set(id, Kind.Float, new Vector4(value, 0, 0, 0), null);

    /// <summary>
    /// A null texture still takes an entry, so Has and TryGetTexture then return true.
    /// </summary>
    public void SetTexture(int id, Texture2D? texture) => Set(id, Kind.Texture, default, texture);

    public bool TryGetVector(int id, out Vector4 value)
    {
        int i = IndexOf(id);
        if (i >= 0 && entries[i].Kind != Kind.Texture)
        {
            value = entries[i].Value;
            return true;
        }
        value = default;
        return false;
    }

    public bool TryGetTexture(int id, out Texture2D? texture)
    {
        int i = IndexOf(id);
        if (i >= 0 && entries[i].Kind == Kind.Texture)
        {
            texture = entries[i].Texture;
            return true;
        }
        texture = null;
        return false;
    }

    public bool Has(int id) => IndexOf(id) >= 0;

    public void Clear()
    {
        // Wiping the used entries lets go of their textures; the array keeps its size for reuse.
        Array.Clear(entries, 0, count);
        count = 0;
        Version++;
    }

    public void CopyFrom(PropertyValues other)
    {
        if (entries.Length < other.count)
            entries = new Entry[other.entries.Length];
        // Going from 5 entries to 2, slots 2 to 4 would otherwise still hold their old textures.
        Array.Clear(entries, 0, count);
        Array.Copy(other.entries, entries, other.count);
        count = other.count;
        Version++;
    }

    void Set(int id, Kind kind, Vector4 value, Texture2D? texture)
    {
        int i = IndexOf(id);
        if (i < 0)
        {
            // A full array of 4 grows to 8, and the fifth entry goes in slot 4.
            if (count == entries.Length)
                Array.Resize(ref entries, count * 2);
            i = count++;
        }
        // The whole entry is replaced, so a texture set under a vector's id discards the vector.
        entries[i] = new Entry { Id = id, Kind = kind, Value = value, Texture = texture };
        Version++;
    }

    int IndexOf(int id)
    {
        for (int i = 0; i < count; i++)
        {
            if (entries[i].Id == id)
                return i;
        }
        return -1;
    }
}
