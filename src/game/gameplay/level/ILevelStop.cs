namespace Ropeburn.Gameplay;

/// <summary>A level element that the host calls when a run ends, decided or stopped.</summary>
public interface ILevelStop : ILevelElement
{
    void OnLevelStop();
}
