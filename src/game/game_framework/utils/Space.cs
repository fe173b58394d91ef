namespace GameCore.Utils;

/// <summary>Which pose of a transform is meant: in the world, or relative to its parent.</summary>
public enum Space
{
    World = 0,
    Self = 1,
}
