using System.Numerics;
using Ropeburn.GameFramework;
using Ropeburn.Platform;
using Ropeburn.Platform.Animation;
using Ropeburn.Vehicles;

namespace Ropeburn.Gameplay.Crates;

/// <summary>
/// One openable crate: the player taps it twice to shake it and a third time to burst it open; the end of its
/// opening animation pays what it holds. It pays once per filling, however often the player keeps tapping.
/// </summary>
public class Crate : Actor
{
    /// <summary>One prize: an item to unlock, an amount of a currency, or both.</summary>
    public readonly record struct Reward(Unlockable? unlockable, CurrencyNode? currencyNode, int currencyAmount);

    public const string TapTrigger = "Tap";
    public const string OpenTrigger = "Open";
    public const string CanOpenBool = "CanOpen";
    public const string TapSound = "Wood";
    public const int tapsToOpen = 2;

    // Each tap on an opening crate plays the opening this much faster.
    private const float SpeedStepPerTap = 0.5f;

    public Reward[] currentRewards = [];
    public Animator? crateAnimator;
    public int tapCounter;

    // Set when the crate is filled and cleared once it has paid, so that an opening replayed by later taps pays nothing.
    private bool payable;

    public event Action? Completed;

    public IReadOnlyList<Reward> CurrentRewards => currentRewards;

    /// <summary>Whether the crate still holds prizes that it has not paid.</summary>
    public bool IsPayable => payable;

    protected override void OnCreate()
    {
        crateAnimator ??= GetComponentInChildren<Animator>(includeInactive: true);
        SceneObject.SetActive(false);
    }

    protected override void OnEnable()
    {
        if (crateAnimator is null)
            return;
        crateAnimator.SetBool(CanOpenBool, false);
        crateAnimator.ResetTrigger(TapTrigger);
        crateAnimator.ResetTrigger(OpenTrigger);
        // Enabling an animator starts it over in its default state.
        crateAnimator.Enabled = false;
        crateAnimator.Enabled = true;
        crateAnimator.Speed = 1f;
    }

    public void SetRewards(Reward[] rewards)
    {
        SceneObject.SetActive(true);
        currentRewards = rewards;
        tapCounter = 0;
        payable = true;
    }

    public void Tap()
    {
        if (crateAnimator is not null && crateAnimator.GetBool(CanOpenBool))
            crateAnimator.Speed += SpeedStepPerTap;
        if (tapCounter >= tapsToOpen)
        {
            Open();
        }
        else
        {
            tapCounter++;
            crateAnimator?.SetTrigger(TapTrigger);
        }
        SoundsController.Instance.Play(TapSound, 0f, 1f, Vector3.Zero);
    }

    public void Open()
    {
        if (crateAnimator is null)
        {
            // A crate without an animation opens at once.
            OnAnimationCompleted();
            return;
        }
        crateAnimator.SetBool(CanOpenBool, true);
        crateAnimator.SetTrigger(OpenTrigger);
    }

    /// <summary>The opening animation has ended: unlocks the items and adds the coins, then reports completion.</summary>
    public void OnAnimationCompleted()
    {
        // Taps after the opening fire "Open" again and the animation may end again: the prizes are paid once.
        if (!payable)
            return;
        payable = false;
        foreach (var reward in currentRewards)
        {
            reward.unlockable?.Unlock();
            reward.currencyNode?.Add(reward.currencyAmount);
        }
        Completed?.Invoke();
    }

    /// <summary>Puts the crate away.</summary>
    public void Restore() => SceneObject.SetActive(false);
}
