/*
 * Builds the one animator controller that drives the chests, together with its five clips. A tap
 * trigger leads from Idle or Shake to Shake, the open trigger leads to Opening, and Opening runs
 * on by itself into Opened, where further open triggers play Hop. Events placed in the Opening
 * clip call back into the chest and its listener, and RegisterEvents has to supply the handlers
 * for them. Every clip writes the same tracks: the model's position, rotation and scale, the lid's
 * rotation and the glow's scale. Keep that so when adding a clip, or a pose could carry over from
 * the clip before.
 */
using Ropeburn.Gameplay.Crates;
using Ropeburn.Platform;
using Ropeburn.Platform.Animation;

namespace Ropeburn.Content.Screens.Crates;

/// <summary>
/// How a chest moves: it bobs while it waits, rattles and squashes at each tap, and at the opening crouches,
/// leaps, throws its lid back in a burst of confetti, lands and glows. The opening tells the chest to pay as it
/// ends; taps on an open chest make it hop without paying again.
/// </summary>
public static class CrateMotion
{
    /// <summary>
    /// Paths run from the object that holds the Animator and must match the child names given in
    /// CratesStage.BuildCrate, which spells them out itself. Renaming a child there means changing
    /// the path here.
    /// </summary>
    public const string Model = "Model";
    public const string Lid = "Model/Lid";
    public const string Glow = "Model/Glow";

    /// <summary>The lid thrown back, degrees about the hinge.</summary>
    public const float LidOpen = 118f;

    /// <summary>
    /// Must stay above 0.95, the last fixed key time in the opening clip, or the final keys fall
    /// out of order.
    /// </summary>
    public const float OpeningSeconds = 1.3f;

    /// <summary>When the lid bursts, seconds into the opening.</summary>
    public const float BurstAt = 0.42f;

    /// <summary>
    /// Built once and shared by the Animators of all chests, so it holds only the graph and no
    /// state of a single chest.
    /// </summary>
    private static AnimatorController? controller;

    public static AnimatorController Controller => controller ??= Build();

    /// <summary>Lets the clips' events reach the chest and its listener.</summary>
    public static void RegisterEvents()
    {
        // The clips name their events with the same nameof expressions, so a renamed method stays
        // matched on both sides.
        AnimationEvents.Register<Crate>(nameof(Crate.OnAnimationCompleted), static (crate, _) => crate.OnAnimationCompleted());
        AnimationEvents.Register<CrateAnimationListener>(nameof(CrateAnimationListener.OnOpen), static (l, _) => l.OnOpen());
        AnimationEvents.Register<CrateAnimationListener>(nameof(CrateAnimationListener.PlayDust), static (l, _) => l.PlayDust());
    }

    private static AnimatorController Build()
    {
        var c = new AnimatorController("Crate");
        c.AddParameter(Crate.TapTrigger, AnimatorParameterType.Trigger);
        c.AddParameter(Crate.OpenTrigger, AnimatorParameterType.Trigger);
        c.AddParameter(Crate.CanOpenBool, AnimatorParameterType.Bool);

        var idle = c.AddState("Idle", Idle());
        var shake = c.AddState("Shake", Shake());
        var opening = c.AddState("Opening", Opening());
        var opened = c.AddState("Opened", Opened());
        var hop = c.AddState("Hop", Hop());
        c.Base.DefaultState = idle;

        // A tap shakes the chest only while CanOpen is false; opening needs just its own trigger.
        // Shake may enter itself, so quick taps restart the rattle instead of waiting for it to
        // finish.
        foreach (var from in (AnimatorState[])[idle, shake])
        {
            var t = from.AddTransition(shake).When(Crate.TapTrigger, ConditionMode.If).When(Crate.CanOpenBool, ConditionMode.IfNot).Over(0.04f);
            t.CanTransitionToSelf = true;
            from.AddTransition(opening).When(Crate.OpenTrigger, ConditionMode.If).Over(0.05f);
        }
        shake.AddTransition(idle).WithExitTime(1f).Over(0.1f);
        // Opening has this one way out, at its end, so no trigger can cut it short before its
        // payout event.
        opening.AddTransition(opened).WithExitTime(1f).Over(0f);
        // Once open, the same open trigger leads to Hop and never back to Opening, which is what
        // keeps a chest from paying twice.
        foreach (var from in (AnimatorState[])[opened, hop])
            from.AddTransition(hop).When(Crate.OpenTrigger, ConditionMode.If).Over(0.04f).CanTransitionToSelf = true;
        hop.AddTransition(opened).WithExitTime(1f).Over(0.05f);
        return c;
    }

    /// <summary>
    /// The first and last keys of each track are equal, so the loop closes without a jump.
    /// </summary>
    private static AnimationClip Idle()
    {
        var clip = new AnimationClip("Idle") { Loop = true };
        clip.AddPosition(Model, Flat(2f, 0f), Keys((0f, 0f), (1f, 0.05f), (2f, 0f)), Flat(2f, 0f));
        clip.AddRotation(Model, Flat(2f, 0f), Keys((0f, -5f), (1f, 5f), (2f, -5f)), Flat(2f, 0f));
        clip.AddScale(Model, Flat(2f, 1f), Flat(2f, 1f), Flat(2f, 1f));
        clip.AddRotation(Lid, Flat(2f, 0f), Flat(2f, 0f), Flat(2f, 0f));
        clip.AddScale(Glow, Flat(2f, 0f), Flat(2f, 0f), Flat(2f, 0f));
        return clip;
    }

    private static AnimationClip Shake()
    {
        const float L = 0.42f;
        var clip = new AnimationClip("Shake");
        clip.AddPosition(Model, Flat(L, 0f), Keys((0f, 0f), (0.1f, 0.12f), (0.22f, 0f), (L, 0f)), Flat(L, 0f));
        clip.AddRotation(Model, Flat(L, 0f), Flat(L, 0f), Keys((0f, 0f), (0.06f, 11f), (0.14f, -10f), (0.22f, 7f), (0.3f, -4f), (L, 0f)));
        // Width and height move against each other to suggest constant volume: at 0.05 s the chest
        // is 1.12 wide and 0.84 tall.
        var wide = Keys((0f, 1f), (0.05f, 1.12f), (0.14f, 0.94f), (0.24f, 1.03f), (L, 1f));
        clip.AddScale(Model, wide, Keys((0f, 1f), (0.05f, 0.84f), (0.14f, 1.1f), (0.24f, 0.97f), (L, 1f)), wide);
        clip.AddRotation(Lid, Keys((0f, 0f), (0.08f, 14f), (0.16f, 0f), (0.24f, 8f), (0.32f, 0f), (L, 0f)), Flat(L, 0f), Flat(L, 0f));
        clip.AddScale(Glow, Flat(L, 0f), Flat(L, 0f), Flat(L, 0f));
        return clip;
    }

    private static AnimationClip Opening()
    {
        const float L = OpeningSeconds;
        var clip = new AnimationClip("Opening");
        clip.AddPosition(Model, Flat(L, 0f), Keys((0f, 0f), (0.2f, -0.02f), (0.34f, 0.55f), (0.52f, 0.6f), (0.7f, 0f), (0.8f, 0.06f), (0.9f, 0f), (L, 0f)), Flat(L, 0f));
        // One full turn about the upright axis between leaving the ground and landing at 0.7 s;
        // 360 degrees faces the same way as 0.
        clip.AddRotation(Model, Flat(L, 0f),
            Keys((0f, 0f), (0.34f, 0f), (0.7f, 360f), (L, 360f)),
            Keys((0f, 0f), (0.05f, 8f), (0.1f, -8f), (0.15f, 10f), (0.2f, -10f), (0.26f, 0f), (L, 0f)));
        var wide = Keys((0f, 1f), (0.2f, 1.22f), (0.34f, 0.86f), (0.52f, 1f), (0.7f, 1.25f), (0.82f, 0.95f), (0.95f, 1.02f), (L, 1f));
        clip.AddScale(Model, wide, Keys((0f, 1f), (0.2f, 0.72f), (0.34f, 1.2f), (0.52f, 1f), (0.7f, 0.75f), (0.82f, 1.06f), (0.95f, 0.99f), (L, 1f)), wide);
        // With BurstAt at 0.42 the lid stays shut until 0.40, overshoots to 130 degrees at 0.52,
        // falls back to 112 at 0.7 and settles at 118. The keys here and in the glow stay in order
        // only while BurstAt lies between 0.22 and 0.6.
        clip.AddRotation(Lid, Keys((0f, 0f), (0.1f, 10f), (0.2f, 0f), (BurstAt - 0.02f, 0f), (BurstAt + 0.1f, LidOpen + 12f), (0.7f, LidOpen - 6f), (0.85f, LidOpen), (L, LidOpen)), Flat(L, 0f), Flat(L, 0f));
        var glow = Keys((0f, 0f), (BurstAt, 0f), (BurstAt + 0.25f, 1.25f), (0.9f, 1f), (L, 1f));
        clip.AddScale(Glow, glow, glow, glow);
        clip.AddEvent(BurstAt, nameof(CrateAnimationListener.OnOpen));
        clip.AddEvent(0.7f, nameof(CrateAnimationListener.PlayDust));
        // Fires at 1.2 s, a little before the clip's end, so it comes before the exit into Opened.
        clip.AddEvent(L - 0.1f, nameof(Crate.OnAnimationCompleted));
        return clip;
    }

    private static AnimationClip Opened()
    {
        var clip = new AnimationClip("Opened") { Loop = true };
        clip.AddPosition(Model, Flat(2f, 0f), Keys((0f, 0f), (1f, 0.04f), (2f, 0f)), Flat(2f, 0f));
        clip.AddRotation(Model, Flat(2f, 0f), Keys((0f, -4f), (1f, 4f), (2f, -4f)), Flat(2f, 0f));
        clip.AddScale(Model, Flat(2f, 1f), Flat(2f, 1f), Flat(2f, 1f));
        clip.AddRotation(Lid, Flat(2f, LidOpen), Flat(2f, 0f), Flat(2f, 0f));
        var glow = Keys((0f, 1f), (1f, 1.12f), (2f, 1f));
        clip.AddScale(Glow, glow, glow, glow);
        return clip;
    }

    /// <summary>
    /// Starts and ends with the lid at LidOpen and the glow at 1, the values Opened holds at its
    /// start, so both joins stay smooth.
    /// </summary>
    private static AnimationClip Hop()
    {
        const float L = 0.36f;
        var clip = new AnimationClip("Hop");
        clip.AddPosition(Model, Flat(L, 0f), Keys((0f, 0f), (0.14f, 0.25f), (0.28f, 0f), (L, 0f)), Flat(L, 0f));
        clip.AddRotation(Model, Flat(L, 0f), Flat(L, 0f), Keys((0f, 0f), (0.1f, 6f), (0.2f, -6f), (L, 0f)));
        var wide = Keys((0f, 1f), (0.06f, 1.1f), (0.14f, 0.95f), (0.3f, 1.08f), (L, 1f));
        clip.AddScale(Model, wide, Keys((0f, 1f), (0.06f, 0.88f), (0.14f, 1.08f), (0.3f, 0.92f), (L, 1f)), wide);
        clip.AddRotation(Lid, Keys((0f, LidOpen), (0.14f, LidOpen - 14f), (0.3f, LidOpen), (L, LidOpen)), Flat(L, 0f), Flat(L, 0f));
        var glow = Keys((0f, 1f), (0.14f, 1.3f), (L, 1f));
        clip.AddScale(Glow, glow, glow, glow);
        return clip;
    }

    private static Curve Flat(float length, float value) => Curve.Constant(0f, length, value);

    /// <summary>
    /// Keys are taken in the order given and not sorted, so callers must list the times in rising
    /// order.
    /// </summary>
    private static Curve Keys(params (float Time, float Value)[] keys)
    {
        var list = new CurveKey[keys.Length];
        for (var i = 0; i < keys.Length; i++)
            list[i] = new CurveKey(keys[i].Time, keys[i].Value);
        return new Curve(list);
    }
}
