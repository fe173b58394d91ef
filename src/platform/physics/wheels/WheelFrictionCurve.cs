namespace Ropeburn.Platform.Physics;

/// <summary>
/// How much grip a tyre has for a given slip: it rises to an extremum and falls off to an asymptote as the
/// tyre breaks away. Slips are in metres per second of sliding at the contact patch; values are friction
/// coefficients (force per newton of load), all scaled by <see cref="Stiffness"/>. A plain value, no threading.
/// </summary>
public struct WheelFrictionCurve
{
    public WheelFrictionCurve(float extremumSlip, float extremumValue, float asymptoteSlip, float asymptoteValue, float stiffness = 1f)
    {
        ExtremumSlip = extremumSlip;
        ExtremumValue = extremumValue;
        AsymptoteSlip = asymptoteSlip;
        AsymptoteValue = asymptoteValue;
        Stiffness = stiffness;
    }

    /// <summary>Rolling grip: peaks at 0.4 m/s of slip, settles at half once the wheel spins.</summary>
    public static WheelFrictionCurve DefaultForward => new(0.4f, 1f, 0.8f, 0.5f);

    /// <summary>Side grip: peaks early, keeps three quarters when sliding.</summary>
    public static WheelFrictionCurve DefaultSideways => new(0.2f, 1f, 0.5f, 0.75f);

    public float ExtremumSlip { get; set; }
    public float ExtremumValue { get; set; }
    public float AsymptoteSlip { get; set; }
    public float AsymptoteValue { get; set; }

    /// <summary>Multiplies the whole curve: the grip of the surface and tyre together.</summary>
    public float Stiffness { get; set; }

    /// <summary>The friction coefficient at a slip (its sign is ignored), stiffness included.</summary>
    public readonly float Evaluate(float slip)
    {
        var s = MathF.Abs(slip);
        float value;
        if (s <= ExtremumSlip)
        {
            // A smooth rise from no grip at no slip to the extremum.
            var t = ExtremumSlip > 0f ? s / ExtremumSlip : 1f;
            value = ExtremumValue * t * (2f - t);
        }
        else if (s < AsymptoteSlip)
        {
            var t = (s - ExtremumSlip) / (AsymptoteSlip - ExtremumSlip);
            var smooth = t * t * (3f - (2f * t));
            value = ExtremumValue + ((AsymptoteValue - ExtremumValue) * smooth);
        }
        else
        {
            value = AsymptoteValue;
        }
        return value * Stiffness;
    }

    /// <summary>
    /// The most the tyre can hold at a slip. Below the extremum the tread has not broken away, so it holds
    /// the peak: the solver then removes the slip entirely rather than creeping along the rising edge.
    /// </summary>
    internal readonly float Limit(float slip) =>
        MathF.Abs(slip) <= ExtremumSlip ? ExtremumValue * Stiffness : Evaluate(slip);
}
