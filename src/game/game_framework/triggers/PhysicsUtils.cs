using System.Numerics;
using Ropeburn.Platform;
using Ropeburn.Platform.Physics;

namespace Ropeburn.GameFramework.Triggers;

/// <summary>
/// Freezes the whole simulation, keeps snapshots of rigid bodies to put back later, and works out a launch
/// velocity for a ballistic jump and the path a body would fly. SI units. Main thread only.
/// </summary>
public static class PhysicsUtils
{
    private static bool _Frozen;
    private static readonly Dictionary<Rigidbody, RigidBodyData> rigidBodiesDict = [];

    /// <summary>While set, the frame loop no longer steps the simulation.</summary>
    public static bool Frozen
    {
        get => _Frozen;
        set
        {
            _Frozen = value;
            Physics.AutoSimulation = !value;
        }
    }

    public static void RegisterRigidBody(Rigidbody? body)
    {
        if (body is null || rigidBodiesDict.ContainsKey(body))
            return;
        rigidBodiesDict[body] = new RigidBodyData(body);
    }

    public static void RegisterRigidBody(IEnumerable<Rigidbody>? bodies)
    {
        if (bodies is null)
            return;
        foreach (var b in bodies)
            RegisterRigidBody(b);
    }

    public static void UnregisterRigidBody(Rigidbody? body)
    {
        if (body is not null)
            rigidBodiesDict.Remove(body);
    }

    public static void UnregisterRigidBody(IEnumerable<Rigidbody>? bodies)
    {
        if (bodies is null)
            return;
        foreach (var b in bodies)
            UnregisterRigidBody(b);
    }

    public static RigidBodyData? GetSavedData(Rigidbody? body) => body is not null && rigidBodiesDict.TryGetValue(body, out var d) ? d : null;

    public static void RestoreRigidBody(Rigidbody? body, bool restoreTransformData) => GetSavedData(body)?.Load(restoreTransformData);

    public static void RestoreRigidBody(IEnumerable<Rigidbody>? bodies, bool restoreTransformData)
    {
        if (bodies is null)
            return;
        foreach (var b in bodies)
            RestoreRigidBody(b, restoreTransformData);
    }

    public static void RestoreAllRigidbodies(bool restoreTransformData)
    {
        foreach (var data in rigidBodiesDict.Values)
            data.Load(restoreTransformData);
    }

    /// <summary>Stops the body, puts it to sleep and makes it kinematic; its snapshot is left as it was.</summary>
    public static void FreezeRigidBody(Rigidbody body)
    {
        body.Velocity = Vector3.Zero;
        body.AngularVelocity = Vector3.Zero;
        body.Sleep();
        body.IsKinematic = true;
    }

    /// <summary>The launch velocity that flies from <paramref name="from"/> to <paramref name="to"/> at <paramref name="jumpAngle"/> degrees above the ground.</summary>
    public static Vector3 JumpTo(Vector3 from, Vector3 to, float jumpAngle)
    {
        var g = Physics.Gravity.Length();
        var p = new Vector3(from.X, 0f, from.Z);
        var t = new Vector3(to.X, 0f, to.Z);
        var d = Vector3.Distance(p, t);
        var theta = jumpAngle * 0.017453292f;
        var h = from.Y - to.Y;
        var v = 1f / MathF.Cos(theta) * MathF.Sqrt(0.5f * g * d * d / (h + (d * MathF.Tan(theta))));
        var local = new Vector3(0f, v * MathF.Sin(theta), v * MathF.Cos(theta));
        var psi = MathX.Angle(Vector3.UnitZ, t - p);
        if (!(to.X > from.X))
            psi = -psi;
        return Vector3.Transform(local, MathX.AngleAxis(psi, Vector3.UnitY));
    }

    /// <summary>Where a body launched from <paramref name="pos"/> at <paramref name="velocity"/> would be, step by step.</summary>
    public static Vector3[] GetPrediction(float rigidbodyDrag, Vector3 pos, Vector3 velocity, int steps)
    {
        var result = new Vector3[Math.Max(0, steps)];
        var delta = Time.FixedDelta / Physics.DefaultSolverVelocityIterations;
        var g = Physics.Gravity * delta * delta;
        var s = velocity * delta;
        for (var i = 0; i < result.Length; i++)
        {
            s = (s + g) * (1f - (delta * rigidbodyDrag));
            pos += s;
            result[i] = pos;
        }
        return result;
    }
}
