using System.Numerics;
using Ropeburn.Platform;

namespace Ropeburn.Gameplay;

/// <summary>Keeps a car's front wheels pointed at a fixed target ahead, so that a dragged car stays in line.</summary>
public class FrontWheelsTurn : Actor
{
    private const float TargetDistance = 20f;
    private const float Rad2Deg = 57.29578f;

    public SceneObject? look;
    public float diffAngle;
    public float finalAngle;

    protected override void OnStart()
    {
        if (look is not null)
            return;
        // Measured from the world origin, not from the car: both cars aim at points on the strip's line.
        look = new SceneObject("Look At");
        look.Transform.Position = TargetDistance * Transform.Forward;
        look.Transform.Rotation = Quaternion.Identity;
    }

    protected override void OnUpdate()
    {
        if (look is null || look.IsDestroyed)
            return;
        var d = MathX.Normalized(Transform.InverseTransformDirection(look.Transform.Position - Transform.Position));
        finalAngle = diffAngle = MathF.Atan2(d.X, d.Z) * Rad2Deg;
    }
}
