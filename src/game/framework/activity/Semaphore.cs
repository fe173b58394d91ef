/*
 * Counts nested holds and raises its events only on the steps 0 to 1 and 1 to 0; ActivityService
 * uses it as its entry depth.
 */
namespace Arbolith;

/// <summary>A nesting counter that tells when it leaves and returns to zero.</summary>
public sealed class Semaphore
{
    public int Value { get; private set; }

    public bool IsLocked => Value != 0;

    public bool IsUnlocked => Value == 0;

    public event Action? Locked;

    public event Action? Unlocked;

    public void Raise()
    {
        Value++;
        if (Value == 1)
            Locked?.Invoke();
    }

    public void Release()
    {
        // Thrown before the decrement, so the count cannot become negative.
        if (Value == 0)
            throw new InvalidOperationException("Semaphore exception: Value is 0 when trying to release");
        Value--;
        if (Value == 0)
            Unlocked?.Invoke();
    }
}
