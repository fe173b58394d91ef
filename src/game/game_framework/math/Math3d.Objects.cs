using System.Numerics;
using Ropeburn.Platform;
using Ropeburn.Platform.Rendering;

namespace Ropeburn.GameFramework.Maths;

/// <summary>The object, screen and motion helpers of <see cref="Math3d"/>.</summary>
public static partial class Math3d
{
    private const int Samples = 8;

    private static Transform? tempChild;
    private static Transform? tempParent;
    private static readonly Vector3[] positionRegister = new Vector3[Samples];
    private static readonly float[] posTimeRegister = new float[Samples];
    private static int positionSamplesTaken;
    private static readonly Quaternion[] rotationRegister = new Quaternion[Samples];
    private static readonly float[] rotTimeRegister = new float[Samples];
    private static int rotationSamplesTaken;

    /// <summary>Makes the two hidden objects (a parent and its child) that the parent-pose helper works with.</summary>
    public static void Init()
    {
        if (tempParent is not null && !tempParent.IsDestroyed)
            return;
        var parent = new SceneObject("Math3d Parent");
        var child = new SceneObject("Math3d Child");
        child.Transform.SetParent(parent.Transform, keepWorld: false);
        SceneObject.DontDestroyOnLoad(parent);
        parent.SetActive(false);
        tempParent = parent.Transform;
        tempChild = child.Transform;
    }

    /// <summary>A rotation whose forward and up point along the given directions, with a custom "up" reference.</summary>
    public static Quaternion LookRotationExtended(ref SceneObject obj, Vector3 alignWithVector, Vector3 alignWithNormal, Vector3 customForward, Vector3 customUp)
    {
        var rotationA = MathX.LookRotation(alignWithVector, alignWithNormal);
        var rotationB = MathX.LookRotation(customForward, customUp);
        var result = rotationA * Quaternion.Inverse(rotationB);
        obj.Transform.Rotation = result;
        return result;
    }

    /// <summary>Turns and moves an object so that its chosen local directions and point meet the targets.</summary>
    public static void PreciseAlign(ref SceneObject gameObjectInOut, Vector3 alignWithVector, Vector3 alignWithNormal, Vector3 alignWithPosition,
        Vector3 triangleForward, Vector3 triangleNormal, Vector3 trianglePosition)
    {
        LookRotationExtended(ref gameObjectInOut, alignWithVector, alignWithNormal, triangleForward, triangleNormal);
        var t = gameObjectInOut.Transform;
        var trianglePositionWorld = t.TransformPoint(trianglePosition);
        t.Position += alignWithPosition - trianglePositionWorld;
    }

    /// <summary>Puts an object where a set of three reference points says it belongs.</summary>
    public static void VectorsToTransform(ref SceneObject gameObjectInOut, Vector3 positionVector, Vector3 directionVector, Vector3 normalVector)
    {
        var t = gameObjectInOut.Transform;
        t.Position = positionVector;
        t.Rotation = MathX.LookRotation(directionVector, normalVector);
    }

    /// <summary>The pose a child takes when its parent moves from the start pose to the end pose: through the hidden pair.</summary>
    public static void TransformWithParent(out Quaternion childRotation, out Vector3 childPosition, Quaternion parentRotation, Vector3 parentPosition,
        Quaternion startParentRotation, Vector3 startParentPosition, Quaternion startChildRotation, Vector3 startChildPosition)
    {
        Init();
        tempParent!.SetPositionAndRotation(startParentPosition, startParentRotation);
        tempChild!.SetPositionAndRotation(startChildPosition, startChildRotation);
        tempParent.SetPositionAndRotation(parentPosition, parentRotation);
        childRotation = tempChild.Rotation;
        childPosition = tempChild.Position;
    }

    /// <summary>Pixels from the pointer to a world segment as the main camera shows it.</summary>
    public static float MouseDistanceToLine(Vector3 linePoint1, Vector3 linePoint2)
    {
        var camera = Camera.Main;
        if (camera is null)
            return float.PositiveInfinity;
        var mouse = new Vector3(Input.MousePosition, 0f);
        var a = Flat(camera.WorldToScreenPoint(linePoint1));
        var b = Flat(camera.WorldToScreenPoint(linePoint2));
        var projected = ProjectPointOnLineSegment(a, b, mouse);
        return Vector3.Distance(projected, mouse);
    }

    /// <summary>Pixels from the pointer to a world circle's edge as the main camera shows it.</summary>
    public static float MouseDistanceToCircle(Vector3 point, float radius)
    {
        var camera = Camera.Main;
        if (camera is null)
            return float.PositiveInfinity;
        var mouse = new Vector3(Input.MousePosition, 0f);
        var centre = Flat(camera.WorldToScreenPoint(point));
        var edge = Flat(camera.WorldToScreenPoint(point + (camera.Transform.Right * radius)));
        return Vector3.Distance(centre, mouse) - Vector3.Distance(centre, edge);
    }

    private static Vector3 Flat(Vector3 v) => new(v.X, v.Y, 0f);

    /// <summary>Estimates acceleration from the last positions fed in, over the given number of samples; false until enough are in.</summary>
    public static bool LinearAcceleration(out Vector3 vector, Vector3 position, int samples)
    {
        samples = Math.Clamp(samples, 3, Samples);
        Push(positionRegister, posTimeRegister, ref positionSamplesTaken, position);
        vector = Vector3.Zero;
        if (positionSamplesTaken < samples)
            return false;
        var n = samples - 1;
        var v1 = (positionRegister[0] - positionRegister[1]) / Dt(posTimeRegister, 0);
        var v2 = (positionRegister[n - 1] - positionRegister[n]) / Dt(posTimeRegister, n - 1);
        var span = posTimeRegister[0] - posTimeRegister[n];
        if (span <= 0f)
            return false;
        vector = (v1 - v2) / span;
        return true;
    }

    /// <summary>Estimates angular acceleration (degrees per second squared) from the last rotations fed in.</summary>
    public static bool AngularAcceleration(out Vector3 vector, Quaternion rotation, int samples)
    {
        samples = Math.Clamp(samples, 3, Samples);
        Push(rotationRegister, rotTimeRegister, ref rotationSamplesTaken, rotation);
        vector = Vector3.Zero;
        if (rotationSamplesTaken < samples)
            return false;
        var n = samples - 1;
        var w1 = RotDiffToSpeedVec(SubtractRotation(rotationRegister[0], rotationRegister[1]), Dt(rotTimeRegister, 0));
        var w2 = RotDiffToSpeedVec(SubtractRotation(rotationRegister[n - 1], rotationRegister[n]), Dt(rotTimeRegister, n - 1));
        var span = rotTimeRegister[0] - rotTimeRegister[n];
        if (span <= 0f)
            return false;
        vector = (w1 - w2) / span;
        return true;
    }

    private static float Dt(float[] times, int i) => MathF.Max(times[i] - times[i + 1], 1e-6f);

    private static void Push<T>(T[] values, float[] times, ref int taken, T value)
    {
        for (var i = values.Length - 1; i > 0; i--)
        {
            values[i] = values[i - 1];
            times[i] = times[i - 1];
        }
        values[0] = value;
        times[0] = (float)Time.Now;
        if (taken < values.Length)
            taken++;
    }
}
