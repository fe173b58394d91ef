using Ropeburn.Platform;
using Ropeburn.Platform.Rendering;

namespace Ropeburn.Vehicles;

/// <summary>
/// Keeps the garage's view as wide on a narrow window (4:3) as on a wide one: below the reference aspect the vertical
/// field of view opens up, so the car is not hidden behind the panels at the sides.
/// </summary>
public class GarageCameraFit : Actor
{
    public float referenceAspect = 16f / 9f;
    public float referenceFieldOfView = 34f;

    private Camera? view;

    protected override void OnCreate() => view = GetComponent<Camera>();

    protected override void OnLateUpdate()
    {
        if (view is null)
            return;
        view.FieldOfView = FieldOfView(view.Aspect);
    }

    /// <summary>The vertical field of view, in degrees, that shows the reference width at this aspect.</summary>
    public float FieldOfView(float aspect)
    {
        if (aspect <= 0f || aspect >= referenceAspect)
            return referenceFieldOfView;
        var half = referenceFieldOfView * MathF.PI / 360f;
        return 2f * MathF.Atan(MathF.Tan(half) * referenceAspect / aspect) * 180f / MathF.PI;
    }
}
