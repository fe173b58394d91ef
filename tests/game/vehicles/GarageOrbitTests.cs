using System.Numerics;
using Ropeburn.Content.Garage;
using Ropeburn.Platform;
using Ropeburn.Platform.Rendering;
using Ropeburn.TestSupport;
using Ropeburn.Vehicles;

namespace Ropeburn.Game.Tests.Vehicles;

/// <summary>The shipped garage orbited with the pointer: whatever the angle, the car is in view and no wall is in the way.</summary>
public class GarageOrbitTests
{
    [Fact]
    public void The_car_stays_in_view_at_every_angle_a_drag_can_reach() => FreshGame.Run(typeof(GarageOrbitTests), nameof(Orbit));

    public static void Orbit()
    {
        ShippedGarage.Open();
        var eye = SceneObject.Find(GarageWorld.CameraName)!.GetComponent<Camera>()!;
        var rig = GarageCamera.Instance!;
        AssertInView(eye, rig, "at rest");

        // Drags of 250 pixels to the right, as the player made them, and down and up to the tilt's ends.
        var start = new Vector2(520f, 380f);
        foreach (var step in new[] { new Vector2(10f, 0f), new Vector2(10f, 0f), new Vector2(10f, 0f), new Vector2(0f, -10f), new Vector2(0f, 10f) })
        {
            Input.Feed.PointerDown(start);
            Frames.Run();
            for (var i = 1; i <= 25; i++)
            {
                Input.Feed.PointerMove(start + (step * i));
                Frames.Run();
            }
            Input.Feed.PointerUp(start + (step * 25));
            Frames.RunSeconds(0.6);
            AssertInView(eye, rig, $"after a drag of {step * 25}");
        }

        // Every angle the drag step can turn to: all the way round, at the lowest and the highest tilt.
        var drag = SceneObject.FindFirst<OnDragRotator>()!;
        foreach (var tilt in new[] { -1000f, 1000f })
        {
            drag.Rotate(new Vector2(0f, tilt), 1f);
            for (var turn = 0; turn < 36; turn++)
            {
                drag.Rotate(new Vector2(1f, 0f), 1f);
                Frames.Run();
                AssertInView(eye, rig, $"at {rig.Rotator.EulerAngles.X:0} degrees of tilt and {rig.Rotator.EulerAngles.Y:0} of turn");
            }
        }
    }

    // The car's middle lies inside the camera's view, and no drawn triangle of the workshop lies between the two.
    private static void AssertInView(Camera eye, GarageCamera rig, string when)
    {
        var from = eye.Transform.Position;
        var car = rig.Transform.Position;
        var look = Vector3.Normalize(car - from);
        Assert.True(Vector3.Dot(look, eye.Transform.Forward) > MathF.Cos(eye.FieldOfView * MathF.PI / 360f), $"{when} the camera looks away from the car");
        var renderers = new List<MeshRenderer>();
        SceneObject.Find("Workshop")!.GetComponentsInChildren(renderers);
        foreach (var renderer in renderers)
        {
            if (!renderer.Enabled || renderer.GetComponent<MeshFilter>()?.Mesh is not { } mesh)
                continue;
            var world = renderer.Transform.LocalToWorld;
            var v = mesh.Vertices;
            var t = mesh.Triangles;
            for (var i = 0; i < t.Length; i += 3)
            {
                if (Crosses(from, car, Vector3.Transform(v[t[i]], world), Vector3.Transform(v[t[i + 1]], world), Vector3.Transform(v[t[i + 2]], world)))
                    Assert.Fail($"{when} '{renderer.Name}' stands between the camera and the car");
            }
        }
    }

    // Whether the segment from a to b passes through the triangle (p, q, r).
    private static bool Crosses(Vector3 a, Vector3 b, Vector3 p, Vector3 q, Vector3 r)
    {
        var dir = b - a;
        var e1 = q - p;
        var e2 = r - p;
        var h = Vector3.Cross(dir, e2);
        var det = Vector3.Dot(e1, h);
        if (MathF.Abs(det) < 1e-9f)
            return false;
        var s = a - p;
        var u = Vector3.Dot(s, h) / det;
        if (u < 0f || u > 1f)
            return false;
        var k = Vector3.Cross(s, e1);
        var w = Vector3.Dot(dir, k) / det;
        if (w < 0f || u + w > 1f)
            return false;
        var along = Vector3.Dot(e2, k) / det;
        return along > 0f && along < 1f;
    }
}
