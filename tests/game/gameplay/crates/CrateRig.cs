/*
 * Registers what crate tests need to run the crate flow without shipped content: windows, sounds,
 * and templates for the crates and currency controllers. The animator's states mirror the calls a
 * Crate makes, with triggers leading from idle to shake to opening. The opening clip raises an
 * event that calls back into the crate, which is how the flow learns that it has finished.
 */
using Ropeburn.Game.Tests.GameFramework;
using Ropeburn.GameFramework;
using Ropeburn.Gameplay.Crates;
using Ropeburn.Platform;
using Ropeburn.Platform.Animation;

namespace Ropeburn.Game.Tests.Gameplay.Crates;

/// <summary>
/// A crates controller with three crates on a small animator (idle, a shake per "Tap", an opening on "Open" that
/// ends by calling the crate back) and a plain window, as the content sets one up.
/// </summary>
public static class CrateRig
{
    /// <summary>
    /// Length of the opening clip, shared with tests that have to wait it out.
    /// </summary>
    public const float OpenSeconds = 0.5f;

    /// <summary>
    /// Call this before touching the crates or currency controller, whose templates it supplies.
    /// </summary>
    public static void Register()
    {
        WindowRig.RegisterManager();
        SoundRig.Register(null, new SoundRig.Named(Crate.TapSound, CoolDown: 0f), new SoundRig.Named("OpenChest"));
        // Ties the event name to the method. The clip refers to the same name, so both take it
        // from nameof.
        AnimationEvents.Register<Crate>(nameof(Crate.OnAnimationCompleted), static (crate, _) => crate.OnAnimationCompleted());
        // One animator controller is built and shared by the three crates.
        var controller = Controller();
        Resources.Register(CratesController.TemplatePath, new Template("CratesController", root =>
        {
            var container = new SceneObject("Container");
            container.Transform.SetParent(root.Transform);
            var common = MakeCrate(container, "Common", controller);
            var rare = MakeCrate(container, "Rare", controller);
            var epic = MakeCrate(container, "Epic", controller);
            root.AddComponent(new CratesController
            {
                cratesWindow = WindowRig.Config<NoteWindow>("CratesWindow"),
                common = common,
                rare = rare,
                epic = epic,
                cratesContainer = container,
            });
        }));
        Resources.Register(CurrencyController.TemplatePath, new Template("CurrencyController", root =>
            root.AddComponent(new CurrencyController { mainCurrency = new CurrencyNode { id = "coins" } })));
    }

    private static Crate MakeCrate(SceneObject container, string name, AnimatorController controller)
    {
        var obj = new SceneObject(name);
        obj.Transform.SetParent(container.Transform);
        // The animator sits on the crate's own object, so that the opening's event reaches the crate.
        obj.AddComponent(new Animator { Controller = controller });
        return obj.AddComponent<Crate>();
    }

    private static AnimatorController Controller()
    {
        var c = new AnimatorController("TestCrate");
        c.AddParameter(Crate.TapTrigger, AnimatorParameterType.Trigger);
        c.AddParameter(Crate.OpenTrigger, AnimatorParameterType.Trigger);
        c.AddParameter(Crate.CanOpenBool, AnimatorParameterType.Bool);
        var idle = new AnimationClip("Idle") { Loop = true };
        // The curves hold the position at zero: nothing moves, and they serve only to give the
        // clip its length.
        idle.AddPosition("", Curve.Constant(0f, 1f, 0f), Curve.Constant(0f, 1f, 0f), Curve.Constant(0f, 1f, 0f));
        var shake = new AnimationClip("Shake");
        shake.AddPosition("", Curve.Constant(0f, 0.2f, 0f), Curve.Constant(0f, 0.2f, 0f), Curve.Constant(0f, 0.2f, 0f));
        var open = new AnimationClip("Open");
        open.AddPosition("", Curve.Constant(0f, OpenSeconds, 0f), Curve.Constant(0f, OpenSeconds, 0f), Curve.Constant(0f, OpenSeconds, 0f));
        // Placed at 0.49 of 0.5 seconds, so that the event falls inside the clip and not on its
        // very end.
        open.AddEvent(OpenSeconds * 0.98f, nameof(Crate.OnAnimationCompleted));
        var sIdle = c.AddState("Idle", idle);
        var sShake = c.AddState("Shake", shake);
        var sOpen = c.AddState("Open", open);
        c.Base.DefaultState = sIdle;
        foreach (var from in (AnimatorState[])[sIdle, sShake])
        {
            // Being able to enter itself lets the shake start over on a tap that comes while it is
            // still playing. The zero duration makes the switch immediate.
            from.AddTransition(sShake).When(Crate.TapTrigger, ConditionMode.If).Over(0f).CanTransitionToSelf = true;
            from.AddTransition(sOpen).When(Crate.OpenTrigger, ConditionMode.If).Over(0f);
        }
        // Needs no trigger: the shake plays through once and falls back to idle.
        sShake.AddTransition(sIdle).WithExitTime(1f).Over(0f);
        // Every later "Open" plays the opening again from the start.
        var again = sOpen.AddTransition(sOpen).When(Crate.OpenTrigger, ConditionMode.If).Over(0f);
        again.CanTransitionToSelf = true;
        return c;
    }
}
