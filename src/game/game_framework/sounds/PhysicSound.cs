using System.Numerics;
using Ropeburn.Platform;
using Ropeburn.Platform.Physics;

namespace Ropeburn.GameFramework;

/// <summary>
/// A sound that lasts while something stays in this object's trigger: it starts at the first stay contact and
/// stops at the first physics step that finds an exit after the last stay.
/// </summary>
public class PhysicSound : Actor
{
    public string ContactSound = string.Empty;
    public bool isPlayingOnContact;
    public bool triggerStay;

    protected override void OnTriggerStay(Collider other)
    {
        if (!isPlayingOnContact)
        {
            isPlayingOnContact = true;
            SoundsController.Instance.Play(ContactSound, 0f, 1f, Vector3.Zero);
        }
        triggerStay = true;
    }

    protected override void OnTriggerExit(Collider other) => triggerStay = false;

    protected override void OnPhysicsStep()
    {
        if (!isPlayingOnContact || triggerStay)
            return;
        isPlayingOnContact = false;
        SoundsController.Instance.Stop(ContactSound, 0f);
    }
}
