namespace Ropeburn.Gameplay.Puzzle;

/// <summary>The colours a puzzle piece can have.</summary>
public enum SlotColor
{
    WHITE = 0,
    BLACK = 1,
    RED = 2,
    GREEN = 3,
    BLUE = 4,
}
