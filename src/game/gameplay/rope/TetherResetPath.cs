using Ropeburn.Platform;
using Ropeburn.Platform.Physics;

namespace Ropeburn.Gameplay;

/// <summary>Sits beside the rope as a level element; the rope needs nothing of the level's steps.</summary>
public class TetherResetPath : Actor, ILevelInit, ILevelReset, ILevelStart
{
    public Rope? op;

    public void OnInit()
    {
    }

    public void OnLevelReset()
    {
    }

    public void OnLevelStart()
    {
    }
}
