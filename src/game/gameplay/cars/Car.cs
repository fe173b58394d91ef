using Ropeburn.Platform;
using Ropeburn.Vehicles;

namespace Ropeburn.Gameplay;

/// <summary>
/// A duelling car. Its driver only works the accelerator: the pedal raises the engine speed (rpm), the
/// engine's curve turns that into torque, the torque burns fuel, and each physics step it becomes motor
/// torque on the driven wheels. There is no gearbox: the wheels, the body and the rope are simulated.
/// Torque is in N·m of the curve; the wheels get ten times that.
/// </summary>
public class Car : Actor
{
    /// <summary>The most torque the engine may give, whatever the curve and the level.</summary>
    public const float MaxTorque = 3000f;

    /// <summary>Curve torque to wheel torque.</summary>
    public const float WheelTorqueFactor = 10f;

    // The steering angle that counts as full lock.
    private const float FullLockDegrees = 10f;

    public static Car? playerCar;

    public driveMode myDriveMode = driveMode.RWD;
    public float maxSteerAngle = 10f;
    public bool isPlayer;
    public VehicleWheelsAnchors? wheels;
    public float steerInput;
    public float gasInput;
    public float rpm;
    public float torque;
    public float fuel;
    public float efficiency;
    public float wheelRPM;
    public CarSkidMarks? skidMarks;
    public float RawInput;

    /// <summary>While set, the engine numbers stand still and no motor torque is applied.</summary>
    public bool Stop;

    private Engine? engine;
    private CarAiRopeDuel? driver;
    private FrontWheelsTurn? turn;

    public Engine Engine
    {
        get
        {
            if (engine is null || engine.IsDestroyed)
                engine = GetComponentInChildren<Engine>() ?? throw new InvalidOperationException($"The car '{Name}' has no engine below it");
            return engine;
        }
        set => engine = value;
    }

    public void Refuel() => fuel = Engine.maxFuel;

    protected override void OnCreate()
    {
        wheels ??= GetComponent<VehicleWheelsAnchors>() ?? throw new InvalidOperationException($"The car '{Name}' has no wheel groups");
        turn = GetComponent<FrontWheelsTurn>();
    }

    protected override void OnStart()
    {
        if (isPlayer)
            playerCar = this;
        Refuel();
        skidMarks = new CarSkidMarks(this);
    }

    // A car left behind by a scene that is gone is no one's car: the screens and the vibration outside a duel see none.
    protected override void OnDestroy()
    {
        if (playerCar == this)
            playerCar = null;
    }

    protected override void OnUpdate()
    {
        if (isPlayer)
            playerCar = this;
        RawInput = gasInput = ReadInput();
        var e = Engine;
        if (!Stop)
        {
            var dt = Time.Delta;
            rpm += dt * gasInput / e.howManySecondsToFullRpm * e.MaxRpm;
            if (RawInput == 0f)
                rpm -= dt / e.howManySecondsToMinRpm * e.MaxRpm;
            rpm = MathX.Clamp(rpm, 0f, e.MaxRpm);
            var levelTorque = e.EngineLevelTorque;
            // The level's share follows the previous frame's efficiency, so it grows in over a few frames.
            torque = MathX.Clamp(e.RpmToTorque.Evaluate(rpm) + (efficiency * levelTorque), 0f, MaxTorque);
            efficiency = torque / (e.PeakTorque + levelTorque);
            fuel -= efficiency * e.FuelBurnPerSec * dt;
        }
        var rear = wheels!.rearWheels;
        if (rear.Length > 0)
            wheelRPM = rear[0].Rpm;
        skidMarks?.SetBurning(FAST_AnimationCuvers.animBiggestValueTime(e.RpmToTorque) < rpm);
    }

    protected override void OnPhysicsStep()
    {
        var w = wheels!;
        var angle = turn is null ? 0f : turn.finalAngle;
        steerInput = MathX.Clamp(FAST.map(-FullLockDegrees, FullLockDegrees, -1f, 1f, angle), -1f, 1f);
        foreach (var front in w.frontWheels)
            front.SteerAngle = steerInput * maxSteerAngle;
        if (fuel <= 0f)
        {
            foreach (var wheel in w.allWheels)
                wheel.MotorTorque = 0f;
            return;
        }
        if (Stop)
            return;
        var driven = myDriveMode switch
        {
            driveMode.FWD => w.frontWheels,
            driveMode.AWD => w.allWheels,
            _ => w.rearWheels,
        };
        foreach (var wheel in driven)
            wheel.MotorTorque = torque * WheelTorqueFactor;
    }

    private float ReadInput()
    {
        if (isPlayer)
            return Input.TouchCount > 0 ? 1f : 0f;
        driver ??= GetComponentInParent<CarAiRopeDuel>();
        return driver is not null ? driver.FinalInput : Input.GetAxis("Horizontal");
    }
}
