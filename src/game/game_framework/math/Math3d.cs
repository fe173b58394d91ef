/*
 * Answers where lines and planes meet, where points project to, and whether points and segments
 * lie in a rectangle. The intersection methods return false with their out values set to zero, so
 * test the result before using the points. ClosestPointsOnTwoLines and
 * PointOnWhichSideOfLineSegment carry the segment tests, on which the rectangle tests build. The
 * motion helpers use SubtractRotation and RotDiffToSpeedVec to turn rotation samples into speeds.
 * Angles come in degrees from some methods and in radians from others.
 */
using System.Numerics;
using Ropeburn.Platform;

namespace Ropeburn.GameFramework.Maths;

/// <summary>
/// 3D geometry for scenery scripts: lines, planes, projections, signed angles, a Bézier point and small
/// linear functions. Directions need not be of unit length unless said. Pure, apart from the two hidden
/// helper objects and the shared sample registers of the object and motion helpers. Main thread only.
/// </summary>
public static partial class Math3d
{
    /// <summary>
    /// Scales by (length + size) / length: (3, 4, 0) with size 5 doubles to (6, 8, 0). A negative
    /// size shortens, and one beyond the length reverses the vector. A zero vector has no direction
    /// to grow in and comes back unchanged.
    /// </summary>
    public static Vector3 AddVectorLength(Vector3 vector, float size)
    {
        var length = vector.Length();
        return length > 0f ? vector * ((length + size) / length) : vector;
    }

    public static Vector3 SetVectorLength(Vector3 vector, float size) => MathX.Normalized(vector) * size;

    /// <summary>The turn that takes <paramref name="A"/> to <paramref name="B"/>.</summary>
    public static Quaternion SubtractRotation(Quaternion B, Quaternion A) => Quaternion.Inverse(A) * B;

    /// <summary>
    /// The product applies B first and then A, so the order matters. AddRotation(A,
    /// SubtractRotation(B, A)) gives B again.
    /// </summary>
    public static Quaternion AddRotation(Quaternion A, Quaternion B) => A * B;

    public static Vector3 TransformDirectionMath(Quaternion rotation, Vector3 vector) => Vector3.Transform(vector, rotation);

    public static Vector3 InverseTransformDirectionMath(Quaternion rotation, Vector3 vector) => Vector3.Transform(vector, Quaternion.Inverse(rotation));

    /// <summary>A direction given relative to <paramref name="from"/>, given again relative to <paramref name="to"/>.</summary>
    public static Vector3 RotateVectorFromTo(Quaternion from, Quaternion to, Vector3 vector) =>
        Vector3.Transform(Vector3.Transform(vector, Quaternion.Inverse(from)), to);

    public static bool PlanePlaneIntersection(out Vector3 linePoint, out Vector3 lineVec, Vector3 plane1Normal, Vector3 plane1Position, Vector3 plane2Normal, Vector3 plane2Position)
    {
        linePoint = Vector3.Zero;
        lineVec = Vector3.Cross(plane1Normal, plane2Normal);
        // ldir lies in plane 2 at right angles to the shared line, so walking along it from
        // plane2Position must meet plane 1. For planes x = 2 and y = 3 with unit normals, t is 2
        // and the walk from (0, 3, 0) ends at (2, 3, 0).
        var ldir = Vector3.Cross(plane2Normal, lineVec);
        var denominator = Vector3.Dot(plane1Normal, ldir);
        // The denominator is the squared length of lineVec. With unit normals that is the squared
        // sine of the angle between the planes, so planes within about 4.4 degrees of parallel are
        // refused.
        if (MathF.Abs(denominator) <= 0.006f)
        {
            lineVec = Vector3.Zero;
            return false;
        }
        var t = Vector3.Dot(plane1Normal, plane1Position - plane2Position) / denominator;
        linePoint = plane2Position + (t * ldir);
        return true;
    }

    public static bool LinePlaneIntersection(out Vector3 intersection, Vector3 linePoint, Vector3 lineVec, Vector3 planeNormal, Vector3 planePoint)
    {
        intersection = Vector3.Zero;
        var dot = Vector3.Dot(lineVec, planeNormal);
        if (dot == 0f)
            return false;
        // Counted in lengths of lineVec, and negative when the plane lies behind linePoint: the
        // line is endless, not a ray. From (0, 5, 0) along (0, -2, 0) to the plane y = 0 it is
        // 2.5.
        var length = Vector3.Dot(planePoint - linePoint, planeNormal) / dot;
        intersection = linePoint + (lineVec * length);
        return true;
    }

    public static bool LineLineIntersection(out Vector3 intersection, Vector3 linePoint1, Vector3 lineVec1, Vector3 linePoint2, Vector3 lineVec2)
    {
        intersection = Vector3.Zero;
        var lineVec3 = linePoint2 - linePoint1;
        var cross12 = Vector3.Cross(lineVec1, lineVec2);
        var cross32 = Vector3.Cross(lineVec3, lineVec2);
        // Zero when both lines lie in one plane. It grows with the lengths of the direction
        // vectors, so the limit below is stricter for long ones.
        var planar = Vector3.Dot(lineVec3, cross12);
        if (MathF.Abs(planar) >= 0.0001f || cross12.LengthSquared() <= 0.0001f)
            return false;
        var s = Vector3.Dot(cross32, cross12) / cross12.LengthSquared();
        intersection = linePoint1 + (lineVec1 * s);
        return true;
    }

    public static bool ClosestPointsOnTwoLines(out Vector3 closestPointLine1, out Vector3 closestPointLine2, Vector3 linePoint1, Vector3 lineVec1, Vector3 linePoint2, Vector3 lineVec2)
    {
        closestPointLine1 = closestPointLine2 = Vector3.Zero;
        var a = Vector3.Dot(lineVec1, lineVec1);
        var b = Vector3.Dot(lineVec1, lineVec2);
        var e = Vector3.Dot(lineVec2, lineVec2);
        // Equals the squared length of the cross product of the directions, so it is zero when the
        // lines are parallel and no single closest pair exists.
        var d = (a * e) - (b * b);
        if (d == 0f)
            return false;
        var r = linePoint1 - linePoint2;
        var c = Vector3.Dot(lineVec1, r);
        var f = Vector3.Dot(lineVec2, r);
        var s = ((b * f) - (c * e)) / d;
        var t = ((a * f) - (c * b)) / d;
        closestPointLine1 = linePoint1 + (lineVec1 * s);
        closestPointLine2 = linePoint2 + (lineVec2 * t);
        return true;
    }

    public static Vector3 ProjectPointOnLine(Vector3 linePoint, Vector3 lineVec, Vector3 point)
    {
        var dir = MathX.Normalized(lineVec);
        return linePoint + (dir * Vector3.Dot(point - linePoint, dir));
    }

    public static Vector3 ProjectPointOnLineSegment(Vector3 linePoint1, Vector3 linePoint2, Vector3 point)
    {
        var projected = ProjectPointOnLine(linePoint1, linePoint2 - linePoint1, point);
        // The projected point is already on the line, which is what the side test expects; outside
        // the segment the nearer end is taken.
        return PointOnWhichSideOfLineSegment(linePoint1, linePoint2, projected) switch
        {
            0 => projected,
            1 => linePoint1,
            _ => linePoint2,
        };
    }

    public static float SignedDistancePlanePoint(Vector3 planeNormal, Vector3 planePoint, Vector3 point) => Vector3.Dot(planeNormal, point - planePoint);

    /// <summary>
    /// The normal must be of unit length. With a length of 2 the point would move four times too
    /// far, as the normal enters both the distance and the step.
    /// </summary>
    public static Vector3 ProjectPointOnPlane(Vector3 planeNormal, Vector3 planePoint, Vector3 point) =>
        point - (planeNormal * SignedDistancePlanePoint(planeNormal, planePoint, point));

    public static Vector3 ProjectVectorOnPlane(Vector3 planeNormal, Vector3 vector) => vector - (Vector3.Dot(vector, planeNormal) * planeNormal);

    /// <summary>The dot product of first vector's perpendicular with the second: positive when the second lies to the right of the first about the normal.</summary>
    public static float SignedDotProduct(Vector3 vectorA, Vector3 vectorB, Vector3 normal) => Vector3.Dot(Vector3.Cross(normal, vectorA), vectorB);

    /// <summary>Degrees from the reference to the other direction about the normal, −180..180.</summary>
    public static float SignedVectorAngle(Vector3 referenceVector, Vector3 otherVector, Vector3 normal)
    {
        // Points to the side that counts as positive: for reference Z and normal Y it is X, so a
        // vector along X gives +90. At 0 or 180 degrees the dot product below is zero and the
        // angle stays positive.
        var perpendicular = Vector3.Cross(normal, referenceVector);
        var angle = MathX.Angle(referenceVector, otherVector);
        return Vector3.Dot(perpendicular, otherVector) < 0f ? -angle : angle;
    }

    /// <summary>Radians between a vector and a plane.</summary>
    public static float AngleVectorPlane(Vector3 vector, Vector3 normal)
    {
        var dot = Vector3.Dot(vector, normal);
        // Rounding can push the ratio just past 1, where Acos gives NaN, hence the clamp. Both
        // vectors must have a length above zero.
        var angle = MathF.Acos(Math.Clamp(dot / (vector.Length() * normal.Length()), -1f, 1f));
        return (MathF.PI / 2f) - angle;
    }

    /// <summary>Radians between two unit vectors.</summary>
    public static float DotProductAngle(Vector3 vec1, Vector3 vec2) => MathF.Acos(Math.Clamp(Vector3.Dot(vec1, vec2), -1f, 1f));

    /// <summary>
    /// The order of the points sets the side the normal faces: A at the origin, B on X and C on Y
    /// give +Z, and swapping B and C flips it.
    /// </summary>
    public static void PlaneFrom3Points(out Vector3 planeNormal, out Vector3 planePoint, Vector3 pointA, Vector3 pointB, Vector3 pointC)
    {
        planeNormal = MathX.Normalized(Vector3.Cross(pointB - pointA, pointC - pointA));
        planePoint = (pointA + pointB + pointC) / 3f;
    }

    public static Vector3 GetForwardVector(Quaternion q) => Vector3.Transform(Vector3.UnitZ, q);

    public static Vector3 GetUpVector(Quaternion q) => Vector3.Transform(Vector3.UnitY, q);

    public static Vector3 GetRightVector(Quaternion q) => Vector3.Transform(Vector3.UnitX, q);

    /// <summary>
    /// Scale and translation are dropped; a matrix that cannot be split into scale, rotation and
    /// translation gives the identity.
    /// </summary>
    public static Quaternion QuaternionFromMatrix(Matrix4x4 m) =>
        Matrix4x4.Decompose(m, out _, out var rotation, out _) ? rotation : Quaternion.Identity;

    public static Vector3 PositionFromMatrix(Matrix4x4 m) => m.Translation;

    /// <summary>0 when the point lies on the segment, 1 beyond its first end, 2 beyond its second.</summary>
    public static int PointOnWhichSideOfLineSegment(Vector3 linePoint1, Vector3 linePoint2, Vector3 point)
    {
        var lineVec = linePoint2 - linePoint1;
        var pointVec = point - linePoint1;
        if (Vector3.Dot(pointVec, lineVec) <= 0f)
            return pointVec.LengthSquared() <= 1e-12f ? 0 : 1;
        // Compares lengths only, so the point should already be on the line; its distance from the
        // line is not measured.
        return pointVec.Length() <= lineVec.Length() ? 0 : 2;
    }

    /// <summary>
    /// Mind the parameter order: the opposite corner rectC comes before rectB. Offsets along the
    /// two sides are compared with half the width and height, edges included, and any distance off
    /// the rectangle's plane is ignored.
    /// </summary>
    public static bool IsPointInRectangle(Vector3 point, Vector3 rectA, Vector3 rectC, Vector3 rectB, Vector3 rectD)
    {
        var vector = rectC - rectA;
        var size = -(vector.Length() / 2f);
        // Taking off half the length leaves half the diagonal: (4, 2, 0) becomes (2, 1, 0), which
        // leads from rectA to the middle.
        vector = AddVectorLength(vector, size);
        var middle = rectA + vector;
        var xVector = rectB - rectA;
        var width = xVector.Length() / 2f;
        var yVector = rectD - rectA;
        var height = yVector.Length() / 2f;
        var toPoint = point - middle;
        var x = MathF.Abs(Vector3.Dot(toPoint, MathX.Normalized(xVector)));
        var y = MathF.Abs(Vector3.Dot(toPoint, MathX.Normalized(yVector)));
        return x <= width && y <= height;
    }

    public static bool AreLineSegmentsCrossing(Vector3 pointA1, Vector3 pointA2, Vector3 pointB1, Vector3 pointB2)
    {
        // Full segment vectors are passed as directions, and each closest point must then fall
        // within its own segment. Parallel segments count as not crossing.
        if (!ClosestPointsOnTwoLines(out var closestA, out var closestB, pointA1, pointA2 - pointA1, pointB1, pointB2 - pointB1))
            return false;
        return PointOnWhichSideOfLineSegment(pointA1, pointA2, closestA) == 0 && PointOnWhichSideOfLineSegment(pointB1, pointB2, closestB) == 0;
    }

    public static bool IsLineInRectangle(Vector3 linePoint1, Vector3 linePoint2, Vector3 rectA, Vector3 rectB, Vector3 rectC, Vector3 rectD)
    {
        // A segment wholly inside crosses no edge, so its ends are tested first; the edge tests
        // then catch one that passes right through.
        if (IsPointInRectangle(linePoint1, rectA, rectC, rectB, rectD) || IsPointInRectangle(linePoint2, rectA, rectC, rectB, rectD))
            return true;
        return AreLineSegmentsCrossing(linePoint1, linePoint2, rectA, rectB) || AreLineSegmentsCrossing(linePoint1, linePoint2, rectB, rectC)
            || AreLineSegmentsCrossing(linePoint1, linePoint2, rectC, rectD) || AreLineSegmentsCrossing(linePoint1, linePoint2, rectD, rectA);
    }

    /// <summary>Each Euler angle above 180 taken as negative, divided by the time: degrees per second.</summary>
    public static Vector3 RotDiffToSpeedVec(Quaternion rotation, float deltaTime)
    {
        var e = MathX.ToEuler(rotation);
        // Takes the short way round: 350 degrees becomes -10, which over 0.5 seconds is -20 per
        // second. The time must not be zero.
        static float Signed(float a) => a > 180f ? a - 360f : a;
        return new Vector3(Signed(e.X), Signed(e.Y), Signed(e.Z)) / deltaTime;
    }

    public static float LinearFunction2DBasic(float x, float Qx, float Qy) => x * Qy / Qx;

    /// <summary>
    /// The straight line through P and Q, extended beyond both. With P (1, 2) and Q (3, 6), x = 2
    /// gives 4. Px and Qx must differ.
    /// </summary>
    public static float LinearFunction2DFull(float x, float Px, float Py, float Qx, float Qy) => Py + ((x - Px) * (Qy - Py) / (Qx - Px));

    /// <summary>
    /// There is one control point, so the curve is of second degree. The weights sum to 1; at t =
    /// 0.5 they are 0.25, 0.5 and 0.25, so the curve is drawn towards the control point without
    /// reaching it.
    /// </summary>
    public static Vector3 CubicBezier(Vector3 start, Vector3 control, Vector3 end, float t)
    {
        var u = 1f - t;
        return (u * u * start) + (2f * t * u * control) + (t * t * end);
    }

    public static bool IsNanOrInfinity(float value) => float.IsNaN(value) || float.IsInfinity(value);
}
