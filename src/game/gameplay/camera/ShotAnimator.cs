using System.Numerics;
using Ropeburn.Platform;
using Ropeburn.Platform.Rendering;

namespace Ropeburn.Gameplay;

/// <summary>
/// Moves the camera rig between fixed shots chosen by one integer parameter, gliding from wherever it is to
/// the new shot with an ease in and out, so that one framing melts into the next.
/// </summary>
public class ShotAnimator : Actor
{
    public List<CameraShot> shots = [];

    /// <summary>The name of the integer parameter that picks the shot.</summary>
    public string parameter = "CameraGameState";

    /// <summary>
    /// The window shape the shots are framed for. On a narrower window the view opens up so that it is as wide as
    /// there, and both ends of the strip stay in the picture.
    /// </summary>
    public float referenceAspect = 16f / 9f;

    private int current = -1;
    private float glide = 1f;
    private Vector3 fromPosition;
    private Quaternion fromRotation = Quaternion.Identity;
    private float fromFov = 40f;
    private Camera? cam;

    public int Value { get; private set; }

    /// <summary>Whether the rig has arrived at its shot.</summary>
    public bool IsSettled => glide >= 1f;

    public void SetInteger(string name, int value)
    {
        if (name != parameter)
            return;
        Value = value;
    }

    protected override void OnStart()
    {
        cam = GetComponentInChildren<Camera>();
        if (shots.Count > 0)
            Snap(MathX.Clamp(Value, 0, shots.Count - 1));
    }

    protected override void OnLateUpdate()
    {
        if (shots.Count == 0)
            return;
        var target = MathX.Clamp(Value, 0, shots.Count - 1);
        if (target != current)
        {
            fromPosition = Transform.Position;
            fromRotation = Transform.Rotation;
            fromFov = cam?.FieldOfView ?? fromFov;
            current = target;
            glide = 0f;
        }
        var shot = shots[current];
        if (glide < 1f)
            glide = shot.GlideSeconds <= 0f ? 1f : MathX.Clamp01(glide + (Time.Delta / shot.GlideSeconds));
        var t = MathX.SmoothStep(0f, 1f, glide);
        Transform.Position = Vector3.Lerp(fromPosition, shot.Position, t);
        Transform.Rotation = Quaternion.Slerp(fromRotation, LookRotation(shot), t);
        if (cam is not null)
            cam.FieldOfView = MathX.LerpUnclamped(fromFov, FitWidth(shot.FieldOfView, cam.Aspect), t);
    }

    private void Snap(int index)
    {
        current = index;
        glide = 1f;
        var shot = shots[index];
        Transform.Position = shot.Position;
        Transform.Rotation = LookRotation(shot);
        if (cam is not null)
            cam.FieldOfView = FitWidth(shot.FieldOfView, cam.Aspect);
    }

    /// <summary>The vertical field of view, in degrees, that shows as much width at this aspect as the shot's does at the reference.</summary>
    public float FitWidth(float fieldOfView, float aspect)
    {
        if (aspect <= 0f || aspect >= referenceAspect)
            return fieldOfView;
        var half = fieldOfView * MathF.PI / 360f;
        return 2f * MathF.Atan(MathF.Tan(half) * referenceAspect / aspect) * 180f / MathF.PI;
    }

    private static Quaternion LookRotation(CameraShot shot) => MathX.LookRotation(shot.LookAt - shot.Position, Vector3.UnitY);
}
