namespace Ropeburn.Gameplay;

/// <summary>Marks a component that the level host drives through the steps of a level run.</summary>
public interface ILevelElement
{
}
