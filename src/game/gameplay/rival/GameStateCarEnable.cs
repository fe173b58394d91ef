/*
 * Locks the body on this object in OnStart and frees it through unlock on each frame of GAMEPLAY;
 * nothing here locks it again afterwards.
 */
using Ropeburn.GameFramework;
using Ropeburn.Platform;
using Ropeburn.Platform.Physics;

namespace Ropeburn.Gameplay;

/// <summary>Keeps a car's body kinematic until the duel runs.</summary>
public class GameStateCarEnable : Actor
{
    public Rigidbody? xd;

    public void unlock()
    {
        if (xd is not null)
            xd.IsKinematic = false;
    }

    protected override void OnStart()
    {
        xd = GetComponent<Rigidbody>();
        if (xd is not null)
            xd.IsKinematic = true;
    }

    protected override void OnUpdate()
    {
        // Polling the state also frees a car that was loaded after the duel began.
        if (GameController.Instance.CurrentGameState == GameState.GAMEPLAY)
            unlock();
    }
}
