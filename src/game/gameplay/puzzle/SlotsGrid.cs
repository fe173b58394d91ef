using Ropeburn.Platform;

namespace Ropeburn.Gameplay.Puzzle;

/// <summary>The puzzle board above its lines and pieces: whenever a line comes to rest it puts every piece on whole units and works out again which pieces each line holds.</summary>
public sealed class SlotsGrid : Actor
{
    public List<SlotsLine> lines = [];
    public List<Slot> slots = [];

    protected override void OnStart()
    {
        lines.Clear();
        slots.Clear();
        SceneObject.GetComponentsInChildren(lines);
        SceneObject.GetComponentsInChildren(slots);
        RefreshGrid();
        foreach (var line in lines)
            line.onIdle += RefreshGrid;
    }

    public void RefreshGrid()
    {
        foreach (var s in slots)
            s.Transform.Position = SlotsLine.Round(s.Transform.Position);
        foreach (var line in lines)
            line.RefreshLine(slots);
    }

    protected override void OnDestroy()
    {
        foreach (var line in lines)
        {
            if (line)
                line.onIdle -= RefreshGrid;
        }
    }
}
