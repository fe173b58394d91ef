using Ropeburn.Platform;

namespace Ropeburn.Gameplay;

/// <summary>Restarts the level from a button.</summary>
public class ResetLevelButton : Actor
{
    public void ResetLevel() => LevelBase.instance?.RestartLevel();
}
