using Ropeburn.Platform;
using Ropeburn.Platform.Ui;

namespace Ropeburn.Screens;

/// <summary>
/// Fades a group in along a curve when it is enabled, refusing touches meanwhile when asked. Disabling it in
/// the middle leaves it where it stood; it goes on from there when enabled again.
/// </summary>
public class DelayedUIElement : Actor
{
    public Curve animCurve = new(new CurveKey(0f, 0f), new CurveKey(0.5f, 1f));
    public bool blockInput;

    private bool isAnimating;
    private float animationCounter;
    private float animationDuration;
    private CanvasGroup? group;

    public bool IsAnimating => isAnimating;

    private CanvasGroup Group => group ??= GetComponent<CanvasGroup>() ?? SceneObject.AddComponent(new CanvasGroup());

    protected override void OnEnable() => PlayFade();

    public void PlayFade()
    {
        if (isAnimating)
            return;
        animationCounter = 0f;
        animationDuration = animCurve.Length > 0 ? animCurve[animCurve.Length - 1].Time : 0f;
        Group.Alpha = animCurve.Evaluate(0f);
        isAnimating = true;
        if (blockInput)
            Group.Interactable = false;
    }

    public void CompleteFade()
    {
        if (!isAnimating)
            return;
        isAnimating = false;
        Group.Interactable = true;
        Group.Alpha = animCurve.Evaluate(animationDuration);
    }

    protected override void OnUpdate()
    {
        if (!isAnimating)
            return;
        animationCounter += Time.Delta;
        Group.Alpha = animCurve.Evaluate(animationCounter);
        if (animationCounter >= animationDuration)
            CompleteFade();
    }
}
