namespace Ropeburn.Gameplay;

/// <summary>A level element that the host calls each frame while a run is under way and not paused.</summary>
public interface ILevelUpdate : ILevelElement
{
    /// <param name="deltaTime">The frame time in seconds.</param>
    void OnLevelUpdate(float deltaTime);
}
