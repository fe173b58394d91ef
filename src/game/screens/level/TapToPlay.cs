using Ropeburn.Platform;

namespace Ropeburn.Screens;

/// <summary>Marks the tap-to-play panel.</summary>
public class TapToPlay : Actor
{
}
