using Ropeburn.Platform;
using Ropeburn.Platform.Physics;

namespace Ropeburn.Gameplay.Puzzle;

/// <summary>The puzzle's win area: the pieces inside it are shown at full size. No rule for winning goes with it.</summary>
public sealed class WinArea : Actor
{
    protected override void OnTriggerEnter(Collider other) => Mark(other, true);

    protected override void OnTriggerStay(Collider other) => Mark(other, true);

    protected override void OnTriggerExit(Collider other) => Mark(other, false);

    private static void Mark(Collider other, bool inside)
    {
        if (other && other.GetComponent<Slot>() is { } slot)
            slot.InWinArea(inside);
    }
}
