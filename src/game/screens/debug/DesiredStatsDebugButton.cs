using Ropeburn.Platform;
using Ropeburn.Platform.Ui;

namespace Ropeburn.Screens;

/// <summary>A developer's button kept for scenes that bind it; pressing it changes nothing.</summary>
public class DesiredStatsDebugButton : Actor
{
    protected override void OnCreate() => GetComponent<Button>()?.OnClick.AddListener(SetDesiredStats);

    public void SetDesiredStats()
    {
    }
}
