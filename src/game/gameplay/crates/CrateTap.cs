using Ropeburn.Platform;

namespace Ropeburn.Gameplay.Crates;

/// <summary>Passes a tap on the crate screen to the crate on show.</summary>
public class CrateTap : Actor
{
    public void Tap() => CratesController.Instance.Tap();
}
