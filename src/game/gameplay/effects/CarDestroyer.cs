using Ropeburn.Platform;

namespace Ropeburn.Gameplay;

/// <summary>Holds where wrecks are put away; it does nothing by itself.</summary>
public class CarDestroyer : Actor
{
    public Transform? spawners;
}
