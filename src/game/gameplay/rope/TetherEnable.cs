using Ropeburn.Platform;
using Ropeburn.Platform.Physics;

namespace Ropeburn.Gameplay;

/// <summary>
/// Switches the rope on once both cars exist: the cars are loaded after the level has started, so the rope
/// waits switched off until the second one is in. It is never switched off again.
/// </summary>
public class TetherEnable : Actor
{
    public bool PlayerLoaded;
    public bool OpponentLoaded;

    public void PlayerLoadedFunction()
    {
        PlayerLoaded = true;
        Check();
    }

    public void OpponentLoadedFunction()
    {
        OpponentLoaded = true;
        Check();
    }

    private void Check()
    {
        if (!PlayerLoaded || !OpponentLoaded)
            return;
        if (GetComponent<Rope>() is { } rope)
            rope.Enabled = true;
        if (GetComponentInParent<RopeSolver>(includeInactive: true) is { } solver)
            solver.Enabled = true;
        if (GetComponentInParent<RopeFixedUpdater>(includeInactive: true) is { } updater)
            updater.Enabled = true;
    }
}
