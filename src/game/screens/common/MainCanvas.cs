using Ropeburn.Platform;
using Ropeburn.Platform.Ui;

namespace Ropeburn.Screens;

/// <summary>The main interface canvas of a scene, reachable through a static instance, with its touch ray caster.</summary>
public class MainCanvas : Actor
{
    private static MainCanvas? instance;

    private Canvas? canvas;
    private GraphicRaycaster? raycaster;
    private RectTransform? rect;

    /// <summary>The registered main canvas, else the first active one in the loaded scenes (which is then registered).</summary>
    public static MainCanvas? Instance
    {
        get
        {
            if (instance is null || instance.IsDestroyed)
                instance = SceneObject.FindFirst<MainCanvas>();
            return instance;
        }
    }

    public static bool InstanceExists => instance is not null && !instance.IsDestroyed;

    public Canvas? Canvas => canvas ??= GetComponent<Canvas>();

    public GraphicRaycaster GraphicRaycaster => raycaster ??= GetComponent<GraphicRaycaster>() ?? SceneObject.AddComponent(new GraphicRaycaster());

    public RectTransform? RectTransform => rect ??= Transform as RectTransform;

    protected override void OnCreate() => instance = this;

    protected override void OnDestroy()
    {
        if (instance == this)
            instance = null;
    }
}
