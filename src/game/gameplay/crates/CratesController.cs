using Ropeburn.GameFramework;
using Ropeburn.Platform;
using Ropeburn.Platform.Ui;
using Ropeburn.Screens;

namespace Ropeburn.Gameplay.Crates;

/// <summary>
/// Shows a reward crate over the game: sets the crate state, fills the crate of the asked type, opens the crates
/// window and, once that window is up, brings the crate scene in and puts the scene's main canvas to sleep. When the crate has paid it returns the game to
/// tap-to-play and tells <see cref="CrateCompleted"/>. One for the whole run, made from its template on first use.
/// </summary>
public sealed class CratesController : PersistentController<CratesController>
{
    public enum CrateType
    {
        Common = 0,
        Rare = 1,
        Epic = 2,
    }

    public static readonly string TemplatePath = "CratesController";

    public required WindowConfig cratesWindow { get; init; }
    public required Crate common { get; init; }
    public required Crate rare { get; init; }
    public required Crate epic { get; init; }
    public required SceneObject cratesContainer { get; init; }

    public Crate? currentCrate;

    private bool waitingForWindow;
    private Canvas? liftedTopBar;

    /// <summary>Raised after a crate has paid its prizes.</summary>
    public static event Action? CrateCompleted;

    public static CratesController Instance => FindOrCreate(TemplatePath, out _);

    /// <summary>The prizes of the crate on show; empty when none is.</summary>
    public IReadOnlyList<Crate.Reward> CurrentRewards => currentCrate?.CurrentRewards ?? [];

    public void Show(CrateType type, Crate.Reward[] rewards)
    {
        var crate = type switch
        {
            CrateType.Common => common,
            CrateType.Rare => rare,
            CrateType.Epic => epic,
            _ => throw new ArgumentOutOfRangeException(nameof(type), type, "No crate of this type"),
        };
        GameController.Instance.SetGameState(GameState.CRATE);
        cratesContainer.SetActive(false);
        if (currentCrate is not null && currentCrate != crate)
        {
            currentCrate.Completed -= OnCrateCompleted;
            currentCrate.Restore();
        }
        currentCrate = crate;
        crate.SetRewards(rewards);
        crate.Completed -= OnCrateCompleted;
        crate.Completed += OnCrateCompleted;
        if (!waitingForWindow)
        {
            cratesWindow.Shown += OnWindowShown;
            waitingForWindow = true;
        }
        cratesWindow.Show();
    }

    /// <summary>Puts the crate on show and the crate scene away.</summary>
    public void HideAll()
    {
        currentCrate?.Restore();
        cratesContainer.SetActive(false);
    }

    /// <summary>Taps the crate on show.</summary>
    public void Tap() => currentCrate?.Tap();

    // The crates hide themselves when created, which needs their container active until then; it is put away
    // once the whole tree has been created.
    protected override void OnStart()
    {
        if (IsRegistered && currentCrate is null)
            cratesContainer.SetActive(false);
    }

    private void OnWindowShown()
    {
        cratesWindow.Shown -= OnWindowShown;
        waitingForWindow = false;
        cratesContainer.SetActive(true);
        // The game's own screen sleeps behind the crate and takes no touch meanwhile.
        if (MainCanvas.Instance is { } main)
        {
            if (main.Canvas is { } canvas)
                canvas.Enabled = false;
            main.GraphicRaycaster.Enabled = false;
        }
    }

    /// <summary>
    /// Brings the top bar into sight over the crates window, with the rest of its screen still asleep: drawn on a
    /// canvas of its own just above the window until the window is gone. The prizes are taken with it, so that the
    /// won coins are seen flying in and counting up. It sleeps with its screen before that: the crate pays as it
    /// opens, and a counter in sight would show the new amount at once, then go back to count up to it again.
    /// </summary>
    public void LiftTopBar()
    {
        if (TopBarView.Instance is not { } bar || bar.IsDestroyed)
            return;
        var window = cratesWindow.IsLoaded ? cratesWindow.Window.GetComponentInParent<Canvas>() : null;
        var lift = bar.GetComponent<Canvas>() ?? bar.SceneObject.AddComponent(new Canvas());
        lift.OverrideSorting = true;
        lift.SortOrder = (window?.SortOrder ?? 0) + 1;
        lift.Enabled = true;
        liftedTopBar = lift;
        cratesWindow.Hidden -= DropTopBar;
        cratesWindow.Hidden += DropTopBar;
    }

    // Back in its own screen's canvas once the crates window is gone.
    private void DropTopBar()
    {
        cratesWindow.Hidden -= DropTopBar;
        if (liftedTopBar is { IsDestroyed: false } lift)
            lift.Enabled = false;
        liftedTopBar = null;
    }

    private void OnCrateCompleted()
    {
        GameController.Instance.SetGameState(GameState.TAP_TO_PLAY);
        CrateCompleted?.Invoke();
        if (currentCrate is not null)
            currentCrate.Completed -= OnCrateCompleted;
    }
}
