using System.Collections;
using System.Numerics;
using Ropeburn.Platform;
using Ropeburn.Platform.Rendering;

namespace Ropeburn.Vehicles;

/// <summary>
/// The garage's camera rig: this object zooms by its scale, its rotator child orbits the car, and the camera inside
/// can slide. Each of the three eases to its targets over time; presets move it to a slot, the engine or back.
/// </summary>
public class GarageCamera : Actor
{
    public static GarageCamera? Instance { get; private set; }

    public Transform? rotator;
    public Camera? camera;
    public Transform? scaler;
    public Transform? positioner;

    public Vector3 initScale = Vector3.One;
    public Vector3 initRotation;
    public Vector3 initPosition;
    public Vector3 lastScale = Vector3.One;
    public Vector3 lastRotation;
    public Vector3 lastPosition;
    public bool isSaved;

    /// <summary>The preset whose view was saved last, or none when the saved pose is not a preset's (or nothing is saved).</summary>
    public CustomizationsIndicatorSettings? SavedPreset { get; private set; }

    private readonly List<Routine> easing = [];

    public Transform Rotator => rotator ?? Transform;

    protected override void OnCreate()
    {
        Instance = this;
        scaler = Transform;
        if (rotator is null && Transform.ChildCount > 0)
            rotator = Transform.GetChild(0);
        camera ??= GetComponentInChildren<Camera>(includeInactive: true);
        positioner = camera?.Transform;
    }

    protected override void OnStart() => Init();

    /// <summary>Takes the pose as it stands as the rest pose.</summary>
    public void Init()
    {
        initScale = scaler!.LocalScale;
        initRotation = Rotator.EulerAngles;
        initPosition = positioner?.LocalPosition ?? Vector3.Zero;
    }

    /// <summary>Takes the preset as the rest pose; the camera's slide stays.</summary>
    public void Init(CustomizationsIndicatorSettings preset)
    {
        initScale = preset.cameraScale;
        initRotation = preset.cameraRotation;
    }

    public void SaveCamera(CustomizationsIndicatorSettings preset)
    {
        lastPosition = positioner?.LocalPosition ?? Vector3.Zero;
        lastRotation = preset.cameraRotation;
        lastScale = preset.cameraScale;
        isSaved = true;
        SavedPreset = preset;
        Debug.Log("Save camera");
    }

    public void SaveCamera()
    {
        lastPosition = positioner?.LocalPosition ?? Vector3.Zero;
        lastRotation = Rotator.EulerAngles;
        lastScale = scaler!.LocalScale;
        isSaved = true;
        SavedPreset = null;
    }

    /// <summary>Back to the last saved pose; nothing before a save.</summary>
    public void RestoreCamera()
    {
        Debug.Log($"Restore Camera, {isSaved}");
        if (!isSaved)
            return;
        SetPosition(lastPosition, 0.5f);
        SetRotation(lastRotation, 0.5f);
        SetScale(lastScale, 0.5f);
    }

    public void SetPosition(Vector3 target, float duration)
    {
        if (positioner is { } t)
            Ease(t, target, duration, static tr => tr.LocalPosition, static (tr, v) => tr.LocalPosition = v);
    }

    public void SetRotation(Vector3 target, float duration) =>
        Ease(Rotator, target, duration, static tr => tr.EulerAngles, static (tr, v) => tr.EulerAngles = v);

    public void SetScale(Vector3 target, float duration) =>
        Ease(scaler!, target, duration, static tr => tr.LocalScale, static (tr, v) => tr.LocalScale = v);

    /// <summary>
    /// Stops every easing and goes back to the rest pose in half a second. The whole car is then the view to keep, so
    /// the pose saved for a slot or the engine before is dropped: a car picked afterwards must not fly back to it.
    /// </summary>
    public void Reset()
    {
        foreach (var r in easing)
            StopRoutine(r);
        easing.Clear();
        isSaved = false;
        SavedPreset = null;
        SetRotation(initRotation, 0.5f);
        SetScale(initScale, 0.5f);
        SetPosition(initPosition, 0.5f);
    }

    public void ResetScale() => SetScale(initScale, 0.5f);

    private void Ease(Transform target, Vector3 to, float duration, Func<Transform, Vector3> read, Action<Transform, Vector3> write)
    {
        easing.RemoveAll(static r => r.IsDone);
        easing.Add(StartRoutine(EaseRoutine(target, to, duration, read, write)));
    }

    // Euler angles are eased one by one, without looking for the shorter way round.
    private static IEnumerator EaseRoutine(Transform target, Vector3 to, float duration, Func<Transform, Vector3> read, Action<Transform, Vector3> write)
    {
        var from = read(target);
        var timer = 0f;
        while (timer < duration)
        {
            write(target, Vector3.Lerp(from, to, timer / duration));
            yield return null;
            timer += Time.Delta;
        }
        write(target, to);
    }
}
