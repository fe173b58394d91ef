/*
 * DrawDisplay finds the car and its tank size, after which each frame redraws the bar from the
 * fuel left.
 */
using Ropeburn.Platform;
using Ropeburn.Platform.Ui;

namespace Ropeburn.Gameplay;

/// <summary>The fuel bar beside the rev gauge; a fuel bonus makes it draw its bonus bar instead.</summary>
public class FuelDisplay : Actor
{
    /// <summary>
    /// Shared by all displays and cleared when one is disabled, so a bonus lasts for one showing.
    /// Set it before the display is enabled: the containers are switched only then, while the bar
    /// to fill is chosen anew on each draw.
    /// </summary>
    public static bool displayBonusFill;

    public SceneObject? normalFillContainer;
    public SceneObject? bonusFillContainer;
    public SceneObject? spawner;
    public Image? fillAmount;
    public Image? bonusFillAmount;
    public Car? mycar;
    public float percent;
    public float maxValue;

    private Image? Current => displayBonusFill ? bonusFillAmount : fillAmount;

    protected override void OnEnable()
    {
        normalFillContainer?.SetActive(!displayBonusFill);
        bonusFillContainer?.SetActive(displayBonusFill);
    }

    protected override void OnDisable() => displayBonusFill = false;

    public void DrawDisplay()
    {
        mycar = spawner?.GetComponentInChildren<Car>();
        if (mycar is null)
            return;
        maxValue = mycar.Engine.maxFuel;
        Fill();
    }

    protected override void OnUpdate()
    {
        if (mycar is not null && !mycar.IsDestroyed)
            Fill();
    }

    private void Fill()
    {
        // Callers check mycar first; maxValue is the tank size read in DrawDisplay, so 30 of 60
        // gives 0.5.
        percent = FAST.zeroDivide(mycar!.fuel, maxValue);
        if (Current is { } bar)
            bar.FillAmount = percent;
    }
}
