namespace Ropeburn.Platform.Animation;

/// <summary>Drives one value along a curve of (seconds, value) keys, such as a door's angle or a light's strength.</summary>
public sealed class CurveTrack(Curve curve, Action<float> apply) : TimelineTrack
{
    public override double End => curve.Length == 0 ? 0.0 : curve[curve.Length - 1].Time;

    public override void Evaluate(double previous, double time) => apply(curve.Evaluate((float)time));
}
