/*
 * Hands each physics callback straight to the matching public delegate with its argument
 * unchanged; a contact whose delegate is null is dropped.
 */
using Ropeburn.Platform;
using Ropeburn.Platform.Physics;

namespace Ropeburn.Gameplay.Props;

/// <summary>Passes its object's trigger and collision contacts on as callbacks, for scripts on other objects.</summary>
public sealed class CollisionsMessageListener : Actor
{
    /// <summary>
    /// These are plain delegate fields, not events: subscribe with `+=`, since `=` replaces the
    /// listeners already attached.
    /// </summary>
    public Action<Collider>? TriggerEnter;
    public Action<Collider>? TriggerExit;
    public Action<Collision>? CollisionEnter;
    public Action<Collision>? CollisionExit;

    protected override void OnTriggerEnter(Collider other) => TriggerEnter?.Invoke(other);

    protected override void OnTriggerExit(Collider other) => TriggerExit?.Invoke(other);

    protected override void OnCollisionEnter(Collision collision) => CollisionEnter?.Invoke(collision);

    protected override void OnCollisionExit(Collision collision) => CollisionExit?.Invoke(collision);
}
