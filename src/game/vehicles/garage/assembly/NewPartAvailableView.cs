using Ropeburn.Platform;
using Ropeburn.Screens;

namespace Ropeburn.Vehicles;

/// <summary>A red dot that plays while the player owns a part not seen yet.</summary>
public class NewPartAvailableView : Actor
{
    public RedDot? redDot;

    protected override void OnEnable()
    {
        redDot ??= GetComponentInChildren<RedDot>(includeInactive: true);
        if (PartsCollectionSO.Instance.HaveNewPart)
            redDot?.Play();
        else
            redDot?.Stop();
    }

    protected override void OnDisable() => redDot?.Stop();
}
