namespace Ropeburn.Gameplay;

/// <summary>A level element that the host calls on every restart of the level.</summary>
public interface ILevelReset : ILevelElement
{
    void OnLevelReset();
}
