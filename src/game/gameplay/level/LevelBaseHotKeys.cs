using Ropeburn.Platform;

namespace Ropeburn.Gameplay;

/// <summary>Developer keys beside the level host: R restarts, P plays, S stops, Q ends the run as decided.</summary>
public class LevelBaseHotKeys : Actor
{
    public LevelBase? _levelBase;

    protected override void OnCreate() => _levelBase = GetComponent<LevelBase>();

    protected override void OnUpdate()
    {
        if (_levelBase is null)
            return;
        if (Input.GetKeyDown(Key.R))
            _levelBase.RestartLevel();
        if (Input.GetKeyDown(Key.P))
            _levelBase.PlayLevel();
        if (Input.GetKeyDown(Key.S))
            _levelBase.StopLevel();
        if (Input.GetKeyDown(Key.Q))
            _levelBase.GameOver();
    }
}
