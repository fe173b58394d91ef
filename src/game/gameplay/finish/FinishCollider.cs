using Ropeburn.Platform;
using Ropeburn.Platform.Particles;
using Ropeburn.Platform.Physics;

namespace Ropeburn.Gameplay;

/// <summary>Decides the duel: the first car dragged into this zone loses, whichever end it lies at.</summary>
public class FinishCollider : Actor, ILevelReset, ILevelStart
{
    /// <summary>The tag of the objects that carry a car's body.</summary>
    public const string CarTag = "Car";

    /// <summary>The result of the current duel, shared by every zone.</summary>
    public static Status currentStatus;

    // The wreck can tumble into a zone after the duel is over; only the first contact of a run counts.
    private static bool decided;

    public ParticleSystem? confetti;

    public enum Status
    {
        NotResolved = 0,
        PlayerWon = 1,
        PlayerLost = 2,
    }

    /// <summary>Whether a contact has decided the current run.</summary>
    public static bool IsDecided => decided;

    protected override void OnCreate() => confetti = GetComponentInChildren<ParticleSystem>(includeInactive: true);

    protected override void OnEnable() => LevelElementRegistration.Register(this);

    protected override void OnDisable() => LevelElementRegistration.Unregister(this);

    public void OnLevelReset()
    {
        if (!Enabled)
            return;
        currentStatus = Status.NotResolved;
        decided = false;
    }

    public void OnLevelStart()
    {
        if (Enabled && confetti is not null)
            confetti.Play();
    }

    protected override void OnTriggerEnter(Collider other)
    {
        var body = other.AttachedRigidbody;
        if (body is null || !body.SceneObject.CompareTag(CarTag))
            return;
        var car = body.SceneObject.GetComponentInChildren<Car>();
        if (car is null)
        {
            Debug.Log("No Car here");
            return;
        }
        if (decided)
            return;
        decided = true;
        currentStatus = car.isPlayer ? Status.PlayerLost : Status.PlayerWon;
        LevelBase.instance?.GameOver();
    }
}
