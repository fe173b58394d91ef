using Ropeburn.GameFramework;
using Ropeburn.Gameplay;
using Ropeburn.Platform;

namespace Ropeburn.Screens;

/// <summary>
/// The one persistent root of the in-level interface: made with the first level, kept across scene loads,
/// it hands its level elements to every level host that is created, and is destroyed in its listed states.
/// </summary>
public class LevelUI : Actor
{
    private static LevelUI? instance;
    private static bool isLoaded;

    public List<GameState> DestroyOnGameStates = [];

    private bool registered;

    public static bool IsLoaded => isLoaded;

    public static LevelUI? Instance => instance;

    protected override void OnCreate()
    {
        if (instance is not null && !instance.IsDestroyed && instance != this)
        {
            SceneObject.Destroy(SceneObject);
            return;
        }
        Transform.SetParent(null, keepWorld: true);
        instance = this;
        isLoaded = true;
        registered = true;
        SceneObject.DontDestroyOnLoad(SceneObject);
        GameController.Instance.OnGameStateChangedEvent += OnStateChanged;
        LevelBase.OnLevelBaseAwake.Add(Register);
        if (LevelBase.instance is { } host)
            Register(host);
    }

    protected override void OnDestroy()
    {
        if (!registered)
            return;
        registered = false;
        if (GameController.InstanceExists)
            GameController.Instance.OnGameStateChangedEvent -= OnStateChanged;
        LevelBase.OnLevelBaseAwake.Remove(Register);
        if (instance == this)
            instance = null;
        isLoaded = false;
    }

    private void Register(LevelBase host) => host.AddElement(SceneObject);

    private void OnStateChanged(GameState state, object[] args)
    {
        if (DestroyOnGameStates.Contains(state) && instance == this)
            SceneObject.Destroy(SceneObject);
    }
}
