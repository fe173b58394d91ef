using Ropeburn.Platform;
using Ropeburn.Platform.Animation;

namespace Ropeburn.Screens.Crates;

/// <summary>
/// The tapping hint over a closed crate: it first plays a few seconds after the window shows, vanishes at every
/// tap and comes back a second after the last one.
/// </summary>
public class CratesViewHint : Actor
{
    public const string PlayTrigger = "Play";

    // How long after a tap the hint comes back, in seconds.
    private const float TapCooldown = 1f;

    public float showDelay = 3f;
    public Animator? animator;
    public bool canUpdate;
    public float hintCooldown;

    private Routine? pending;

    protected override void OnEnable()
    {
        animator ??= GetComponentInChildren<Animator>(includeInactive: true);
        canUpdate = false;
        hintCooldown = 0f;
        if (animator is not null)
        {
            // Out of sight until it first plays.
            animator.Enabled = false;
            Reset();
        }
        pending = StartRoutine(PlayAfterDelay());
    }

    protected override void OnDisable()
    {
        if (pending is not null)
            StopRoutine(pending);
        pending = null;
    }

    public void Play()
    {
        if (animator is not null)
        {
            animator.Enabled = true;
            animator.SetTrigger(PlayTrigger);
        }
        canUpdate = true;
    }

    protected override void OnUpdate()
    {
        if (!canUpdate || animator is null)
            return;
        if (hintCooldown > 0f)
        {
            hintCooldown -= Time.UnscaledDelta;
        }
        else if (!animator.Enabled)
        {
            animator.Enabled = true;
            animator.SetTrigger(PlayTrigger);
        }
        if (Input.GetMouseButtonDown(0) || Input.GetKeyDown(Key.Space))
        {
            hintCooldown = TapCooldown;
            animator.Enabled = false;
            Reset();
        }
    }

    private System.Collections.IEnumerator PlayAfterDelay()
    {
        yield return new WaitRealSeconds(showDelay);
        pending = null;
        Play();
    }

    // Puts the hint's pictures back where its animation starts, so a stopped hint shows nothing.
    private void Reset()
    {
        animator!.Enabled = true;
        animator.Advance(0f);
        animator.Enabled = false;
    }
}
