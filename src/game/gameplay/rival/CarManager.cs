/*
 * Drives a car from the game state in two ways: OnGameStateChanged does the one-off work of a
 * transition, while OnUpdate applies brakes, engine speed and fuel again on each frame of the
 * state in force. OnCreate records the mark's pose, and OnLevelReset brings the car back to it
 * without motion or wheel drive, and refuelled. OnEnable adds the object to the level and
 * subscribes to the state event, and OnDisable undoes both.
 */
using System.Numerics;
using Ropeburn.GameFramework;
using Ropeburn.Platform;
using Ropeburn.Platform.Physics;

namespace Ropeburn.Gameplay;

/// <summary>
/// Puts a car back on its mark at every level reset and holds, frees, refuels and stops it as the game moves
/// through TAP_TO_PLAY (held on its brakes, body kinematic), COUNTDOWN (engine free, still held), GAMEPLAY
/// (body dynamic, brakes off) and GAME_FINISHED (motor cut, engine stopped).
/// </summary>
public class CarManager : Actor, ILevelReset
{
    /// <summary>The brake that holds a car on its mark before the duel, N·m a wheel.</summary>
    public const float HoldingBrake = 10f;

    public Vector3 initPos;
    public Quaternion initRot = Quaternion.Identity;
    public Car? MyCar;
    public CarVisuals? cv;

    private bool subscribed;

    /// <summary>
    /// The transform that is moved on a reset: the parent when there is one, so that whatever else
    /// hangs below it moves along, otherwise the car's own.
    /// </summary>
    private Transform Mark => Transform.Parent ?? Transform;

    protected override void OnCreate()
    {
        // References that are already set are kept; only empty ones are looked up on this object.
        MyCar ??= GetComponent<Car>();
        cv ??= GetComponent<CarVisuals>();
        initPos = Mark.Position;
        initRot = Mark.Rotation;
    }

    protected override void OnEnable()
    {
        LevelBase.instance?.AddElement(SceneObject);
        GameController.Instance.OnGameStateChangedEvent += OnGameStateChanged;
        subscribed = true;
    }

    protected override void OnDisable()
    {
        LevelBase.instance?.RemoveElement(SceneObject);
        Unsubscribe();
    }

    protected override void OnDestroy() => Unsubscribe();

    public void Refuel() => GetComponent<Car>()?.Refuel();

    public void OnLevelReset()
    {
        var body = MyCar?.GetComponentInParent<Rigidbody>();
        if (body is not null)
        {
            // Nothing in this class makes the body dynamic again; GameStateCarEnable does that for
            // the body on its own object once GAMEPLAY runs.
            body.IsKinematic = true;
            body.Velocity = Vector3.Zero;
            body.AngularVelocity = Vector3.Zero;
        }
        if (body is not null && body.Transform == Mark)
        {
            // A body is moved through physics, or the next step would put it back where it was.
            body.Position = initPos;
            body.Rotation = initRot;
        }
        else
        {
            // Reached when there is no body, or when the body found sits on another transform than
            // the mark.
            Mark.Position = initPos;
            Mark.Rotation = initRot;
        }
        var car = GetComponent<Car>();
        if (car?.wheels is { } w)
        {
            foreach (var wheel in w.allWheels)
            {
                if (wheel.GetComponentInChildren<WheelCollider>() is { } collider)
                    collider.MotorTorque = 0f;
            }
        }
        if (car is not null)
        {
            car.rpm = 0f;
            car.Refuel();
        }
        cv?.NoTireSmokeSmoke();
    }

    protected override void OnUpdate()
    {
        if (MyCar is null)
            return;
        // Holds in every state, before the switch: a tank at or below zero keeps the engine at
        // zero.
        if (MyCar.fuel <= 0f)
            MyCar.rpm = 0f;
        // GAME_FINISHED has no case, so the wheels keep the brake torque set last, which is 0 when
        // the duel has just been running.
        switch (GameController.Instance.CurrentGameState)
        {
            case GameState.TAP_TO_PLAY:
                MyCar.Stop = true;
                MyCar.rpm = 0f;
                if (cv is not null)
                    cv.TireSmokeEnable = false;
                SetBrakes(HoldingBrake);
                break;
            case GameState.COUNTDOWN:
                // Topped up on each frame, so that revving during the countdown does not shorten
                // the tank for the duel.
                MyCar.fuel = MyCar.Engine.maxFuel;
                SetBrakes(HoldingBrake);
                break;
            case GameState.GAMEPLAY:
                if (cv is not null)
                    cv.TireSmokeEnable = true;
                SetBrakes(0f);
                break;
        }
    }

    private void OnGameStateChanged(GameState state, object[] args)
    {
        if (MyCar is null)
            return;
        switch (state)
        {
            case GameState.TAP_TO_PLAY:
                MyCar.Stop = true;
                MyCar.rpm = 0f;
                cv?.NoTireSmokeSmoke();
                break;
            case GameState.COUNTDOWN:
                // The engine may turn from here on while OnUpdate still holds the wheels, so the
                // car can rev on its mark.
                MyCar.Stop = false;
                if (MyCar.GetComponentInParent<Rigidbody>() is { } body)
                    body.Velocity = Vector3.Zero;
                break;
            case GameState.GAMEPLAY:
                if (MyCar.wheels is { } w)
                {
                    foreach (var wheel in w.allWheels)
                    {
                        MyCar.Refuel();
                        wheel.BrakeTorque = 0f;
                    }
                }
                break;
            case GameState.GAME_FINISHED:
                // The drive is cut here, at the transition, because OnUpdate does not touch motor
                // torque.
                if (MyCar.wheels is { } all)
                {
                    foreach (var wheel in all.allWheels)
                        wheel.MotorTorque = 0f;
                }
                MyCar.Stop = true;
                MyCar.rpm = 0f;
                break;
        }
    }

    private void SetBrakes(float torque)
    {
        if (MyCar?.wheels is not { } w)
            return;
        foreach (var wheel in w.allWheels)
            wheel.BrakeTorque = torque;
    }

    private void Unsubscribe()
    {
        // OnDisable and OnDestroy can both lead here: the flag lets only the first unsubscribe,
        // and InstanceExists avoids reaching for a controller that is already gone during
        // teardown.
        if (subscribed && GameController.InstanceExists)
            GameController.Instance.OnGameStateChangedEvent -= OnGameStateChanged;
        subscribed = false;
    }
}
