using Ropeburn.Platform;

namespace Ropeburn.Gameplay.Utility;

/// <summary>Makes a spinning prop swing: whenever its turn about the vertical axis leaves the limits (read in 0..360 degrees), the spin reverses.</summary>
public sealed class MoveAndRotateLimiter : Actor
{
    public ConstantSpin? comp;
    public float StartRotSpeed;
    public float MinYRot;
    public float MaxYRot;

    protected override void OnStart()
    {
        comp ??= GetComponent<ConstantSpin>();
        StartRotSpeed = comp?.degreesPerSecond.Y ?? 0f;
    }

    protected override void OnUpdate()
    {
        if (comp is null)
            return;
        var y = Transform.LocalEulerAngles.Y;
        if (y < MinYRot)
            ChangeSite();
        if (y > MaxYRot)
            ChangeSite();
    }

    public void ChangeSite()
    {
        if (comp is null)
            return;
        var spin = comp.degreesPerSecond;
        spin.Y = -spin.Y;
        comp.degreesPerSecond = spin;
    }
}
