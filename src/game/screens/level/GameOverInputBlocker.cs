using Ropeburn.Platform;
using Ropeburn.Platform.Ui;

namespace Ropeburn.Screens;

/// <summary>Keeps the screen's buttons from taking touches for a moment after it appears, so a tap meant for the duel does not pick a reward.</summary>
public class GameOverInputBlocker : Actor
{
    public float blockTime = 3f;
    public CanvasGroup? canvasGroup;

    private float cooldown;

    public float Cooldown => cooldown;

    protected override void OnCreate() => canvasGroup ??= GetComponent<CanvasGroup>();

    protected override void OnEnable() => cooldown = blockTime;

    protected override void OnUpdate()
    {
        if (canvasGroup is null)
            return;
        cooldown -= Time.Delta;
        var open = cooldown <= 0f;
        if (canvasGroup.Interactable != open)
            canvasGroup.Interactable = open;
    }
}
