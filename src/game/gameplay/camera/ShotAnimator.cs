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
            cam.FieldOfView = MathX.LerpUnclamped(fromFov, shot.FieldOfView, t);
    }

    private void Snap(int index)
    {
        current = index;
        glide = 1f;
        var shot = shots[index];
        Transform.Position = shot.Position;
        Transform.Rotation = LookRotation(shot);
        if (cam is not null)
            cam.FieldOfView = shot.FieldOfView;
    }

    private static Quaternion LookRotation(CameraShot shot) => MathX.LookRotation(shot.LookAt - shot.Position, Vector3.UnitY);
}
