namespace Ropeburn.Platform;

/// <summary>Whether a loaded scene replaces the others or joins them.</summary>
public enum LoadMode
{
    Single,
    Additive,
}
