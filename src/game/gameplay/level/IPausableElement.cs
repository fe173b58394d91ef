namespace Ropeburn.Gameplay;

/// <summary>Something the level host pauses and resumes with the level; it is not a stepped level element.</summary>
public interface IPausableElement
{
    void PauseElement();

    void ResumeElement();
}
