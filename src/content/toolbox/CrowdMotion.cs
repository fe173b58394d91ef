/*
 * Builds the two animation controllers of the crowd, each on first use and then shared by everyone
 * who asks for it. Spectator clips raise an event near their end that calls RandomAnim on the
 * animated person; the walker has one looping clip and no event. The curves move only the child
 * named by Body, which leaves the person's own position to other code, such as the walkers'
 * navigation.
 */
using Ropeburn.Gameplay.Utility;
using Ropeburn.Platform;
using Ropeburn.Platform.Animation;

namespace Ropeburn.Content.Toolbox;

/// <summary>How the fair's people move: a spectator sways, bounces or jumps and cheers, picking anew at the end of each; a walker bobs along.</summary>
public static class CrowdMotion
{
    /// <summary>
    /// The clips find their target by this name, so a person's figure must sit on a child called
    /// the same.
    /// </summary>
    public const string Body = "Body";
    /// <summary>
    /// BuildSpectator names its states from this array by index, and Level1Crowd hands the same
    /// array to RandomAnim, so the order must match the clips added there.
    /// </summary>
    public static readonly string[] SpectatorStates = ["Sway", "Bounce", "Cheer"];

    private static AnimatorController? spectator;
    private static AnimatorController? walker;

    public static AnimatorController Spectator => spectator ??= BuildSpectator();

    public static AnimatorController Walker => walker ??= BuildWalker();

    private static AnimatorController BuildSpectator()
    {
        // The clips end by asking their spectator for the next move.
        AnimationEvents.Register<RandomAnim>(nameof(RandomAnim.AnimationCompleted), static (anim, _) => anim.AnimationCompleted());
        var c = new AnimatorController("Spectator");
        var sway = Clip("Sway", 1.6f, Curve.Constant(0f, 1.6f, 0f), Wave(1.6f, 0f, 6f));
        var bounce = Clip("Bounce", 0.6f, Hop(0.6f, 0.12f), Curve.Constant(0f, 0.6f, 0f));
        var cheer = Clip("Cheer", 0.8f, Hop(0.8f, 0.38f), Wave(0.8f, 0f, 4f));
        c.Base.DefaultState = c.AddState(SpectatorStates[0], sway);
        c.AddState(SpectatorStates[1], bounce);
        c.AddState(SpectatorStates[2], cheer);
        return c;
    }

    private static AnimatorController BuildWalker()
    {
        var c = new AnimatorController("Walker");
        var walk = new AnimationClip("Walk") { Loop = true };
        walk.AddPosition(Body, Curve.Constant(0f, 0.5f, 0f), Hop(0.5f, 0.06f), Curve.Constant(0f, 0.5f, 0f));
        // The constant 180 turns the figure about its vertical axis for the whole clip, while the
        // wave rocks it 5 degrees to either side.
        walk.AddRotation(Body, Curve.Constant(0f, 0.5f, 0f), Curve.Constant(0f, 0.5f, 180f), Wave(0.5f, 0f, 5f));
        c.Base.DefaultState = c.AddState("Walk", walk);
        return c;
    }

    /// <summary>A clip that ends by asking its spectator for the next move.</summary>
    private static AnimationClip Clip(string name, float length, Curve height, Curve lean)
    {
        var clip = new AnimationClip(name) { Loop = true };
        clip.AddPosition(Body, Curve.Constant(0f, length, 0f), height, Curve.Constant(0f, length, 0f));
        clip.AddRotation(Body, Curve.Constant(0f, length, 0f), Curve.Constant(0f, length, 0f), lean);
        // Placed just before the end, at 1.5984 s of a 1.6 s clip, so it comes before the loop
        // wraps. The name must equal the one registered in BuildSpectator.
        clip.AddEvent(length * 0.999f, "AnimationCompleted");
        return clip;
    }

    /// <summary>
    /// Starts and ends on the ground, so the loop has no jump: Hop(0.6, 0.12) peaks at 0.12 after
    /// 0.3 s.
    /// </summary>
    private static Curve Hop(float length, float height) =>
        new(new CurveKey(0f, 0f), new CurveKey(length * 0.5f, height), new CurveKey(length, 0f));

    /// <summary>
    /// Ends at the angle it began with, so it loops smoothly: Wave(1.6, 0, 6) goes from -6 to 6 at
    /// 0.8 s and back.
    /// </summary>
    private static Curve Wave(float length, float centre, float degrees) =>
        new(new CurveKey(0f, centre - degrees), new CurveKey(length * 0.5f, centre + degrees), new CurveKey(length, centre - degrees));
}
