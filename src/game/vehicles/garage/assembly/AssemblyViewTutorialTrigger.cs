/*
 * Exposes two stored flags, each under its own key, and stays subscribed to the game's state
 * changes from OnEnable to OnDisable. A state change alters nothing here.
 */
using Ropeburn.GameFramework;
using Ropeburn.Platform;

namespace Ropeburn.Vehicles;

/// <summary>Holds the assembly panel's build and rotate tutorials; it listens to the game's states and shows none of them.</summary>
public class AssemblyViewTutorialTrigger : Actor
{
    public SceneObject? buildTutorial;
    public SceneObject? rotateTutorial;
    public WindowConfig? tutorialPopup;

    private readonly UserDataBool wasBuildTutorial = new("wasBuildTutorial", UserDataManager.Instance, false);
    private readonly UserDataBool wasRotateTutorial = new("wasRotateTutorial", UserDataManager.Instance, false);

    public bool WasBuildTutorial => wasBuildTutorial.Value;

    public bool WasRotateTutorial => wasRotateTutorial.Value;

    protected override void OnEnable() => GameController.Instance.OnGameStateChangedEvent += OnGameStateChanged;

    protected override void OnDisable()
    {
        // Disabling can come after the controller is gone, as when the game shuts down, so its
        // existence is checked before Instance is asked for.
        if (GameController.InstanceExists)
            GameController.Instance.OnGameStateChangedEvent -= OnGameStateChanged;
    }

    private void OnGameStateChanged(GameState state, object[] args)
    {
    }
}
