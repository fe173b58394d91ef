namespace Ropeburn.Gameplay;

/// <summary>A level element that the host calls once, when the element is first registered with the level host.</summary>
public interface ILevelInit : ILevelElement
{
    void OnInit();
}
