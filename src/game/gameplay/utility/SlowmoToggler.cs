using Ropeburn.Platform;

namespace Ropeburn.Gameplay.Utility;

/// <summary>Switches the whole game into slow motion (a quarter speed) and back.</summary>
public sealed class SlowmoToggler : Actor
{
    public void Slowmo(bool on) => Time.TimeScale = on ? 0.25f : 1f;
}
