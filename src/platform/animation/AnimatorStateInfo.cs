namespace Ropeburn.Platform.Animation;

/// <summary>Where a layer of an animator stands: the state and how far into it (1 per whole pass of its clip).</summary>
public readonly record struct AnimatorStateInfo(string Name, string Tag, float NormalizedTime, float Length, float Speed, bool Loop)
{
    public bool IsName(string name) => Name == name;
}
