using Ropeburn.Platform;

namespace Ropeburn.Gameplay.Props;

/// <summary>A prop that can break once a run; it only tells whoever listens, the listeners do the breaking.</summary>
public sealed class Breakable : Actor, ILevelReset
{
    public Action<Breakable>? Broken;
    public bool isBroken;

    public void Break()
    {
        if (isBroken)
            return;
        Broken?.Invoke(this);
        isBroken = true;
    }

    public void OnLevelReset() => isBroken = false;

    public void Restore() => isBroken = false;
}
