namespace Ropeburn.Gameplay;

/// <summary>A level element that the host calls when a run starts.</summary>
public interface ILevelStart : ILevelElement
{
    void OnLevelStart();
}
