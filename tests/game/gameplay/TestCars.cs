/*
 * Builds a car hierarchy in code for tests that need an engine and perhaps wheels, without loading
 * a level. The root carries the tag, the kinematic body and the box; a child carries the Car and
 * its wheel anchors, with the wheels and engine below it. Callers get the Car component and reach
 * the root through its transform's parent.
 */
using System.Numerics;
using Ropeburn.Gameplay;
using Ropeburn.Platform;
using Ropeburn.Platform.Physics;
using Ropeburn.Vehicles;

namespace Ropeburn.Game.Tests.Gameplay;

/// <summary>Small cars for tests: a body tagged as a car, four wheels, and an engine with a simple curve.</summary>
internal static class TestCars
{
    /// <summary>Torque 100 at 0 rpm rising to a peak of 200 at 6000 and falling to 100 at 9000.</summary>
    public static Curve PeakAt6000() => new(new CurveKey(0f, 100f), new CurveKey(6000f, 200f), new CurveKey(9000f, 100f));

    /// <summary>
    /// Without a curve the engine takes PeakAt6000. With wheels set to false the anchors component
    /// is still added, but its wheel arrays are left unassigned.
    /// </summary>
    public static Car Build(bool player, Vector3 at, Curve? curve = null, bool wheels = true)
    {
        var root = new SceneObject(player ? "Player Car" : "Rival Car") { Tag = FinishCollider.CarTag };
        root.Transform.Position = at;
        root.AddComponent(new Rigidbody { Mass = 1200f, IsKinematic = true });
        // The box spans 0.4 to 1.2 above the root, so its underside stays clear of the ground.
        root.AddComponent(new BoxCollider { Size = new Vector3(1.6f, 0.8f, 3.6f), Center = new Vector3(0f, 0.8f, 0f) });
        var carObject = new SceneObject("Car");
        // Keeping the local pose puts the car on the root even when the root is not at the origin.
        carObject.Transform.SetParent(root.Transform, keepWorld: false);
        var anchors = carObject.AddComponent(new VehicleWheelsAnchors());
        if (wheels)
        {
            var list = new WheelCollider[4];
            for (var i = 0; i < 4; i++)
            {
                var w = new SceneObject(i < 2 ? "Front" : "Rear");
                w.Transform.SetParent(carObject.Transform, keepWorld: false);
                // Indexes 0 and 1 are the front pair and 2 and 3 the rear, with even ones at
                // negative x. Wheel 3, for example, sits at (0.8, 0.5, -1.3).
                w.Transform.LocalPosition = new Vector3(i % 2 == 0 ? -0.8f : 0.8f, 0.5f, i < 2 ? 1.3f : -1.3f);
                list[i] = w.AddComponent(new WheelCollider { Radius = 0.4f });
            }
            anchors.frontWheels = [list[0], list[1]];
            anchors.rearWheels = [list[2], list[3]];
            anchors.allWheels = list;
        }
        var engineObject = new SceneObject("TestEngine");
        engineObject.Transform.SetParent(carObject.Transform, keepWorld: false);
        engineObject.AddComponent(new Engine
        {
            RpmToTorque = curve ?? PeakAt6000(),
            MaxRpm = 9000f,
            BaseMaxFuel = 20f,
            howManySecondsToFullRpm = 2f,
            howManySecondsToMinRpm = 3f,
            torquePerLevel = 10f,
        });
        // The Car is added last, when its anchors, wheels and engine are already in the hierarchy.
        return carObject.AddComponent(new Car { isPlayer = player });
    }
}
