using Ropeburn.Platform;

namespace Ropeburn.Vehicles;

/// <summary>The common base of the garage's item selectors.</summary>
public abstract class UnlockableSelector : Actor
{
}
