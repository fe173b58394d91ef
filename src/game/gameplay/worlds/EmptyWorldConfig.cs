namespace Ropeburn.Gameplay;

/// <summary>A placeholder entry of the world list: never unlocked, and the world before it has no next world.</summary>
public class EmptyWorldConfig : WorldConfig
{
    public override bool IsUnlocked => false;
}
