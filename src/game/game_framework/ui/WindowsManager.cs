using Ropeburn.Platform;
using Ropeburn.Platform.Ui;

namespace Ropeburn.GameFramework;

/// <summary>
/// The persistent canvas that windows are made under, and the keeper of the well-known window sets. Made from
/// its template on first use and kept for the whole run.
/// </summary>
public sealed class WindowsManager : PersistentController<WindowsManager>
{
    public const string TemplatePath = "UI/WindowsManager";

    private Canvas? canvas;
    private Transform? parent;

    public GenericUI generic = new();
    public GameUI game = new();

    public static WindowsManager Instance
    {
        get
        {
            var manager = FindOrCreate(TemplatePath, out var found);
            if (found)
                manager.Init();
            return manager;
        }
    }

    public static GenericUI Generic => Instance.generic;

    public static GameUI Game => Instance.game;

    public Canvas Canvas => canvas ?? throw new InvalidOperationException($"The windows manager on '{Name}' has no canvas");

    /// <summary>Keeps the manager across scene loads and finds the canvas that windows go under.</summary>
    public void Init()
    {
        KeepAcrossLoads();
        canvas = GetComponentInChildren<Canvas>(includeInactive: true)
            ?? throw new InvalidOperationException($"The windows manager on '{Name}' has no canvas below it");
        parent = canvas.Transform;
    }

    /// <summary>
    /// Makes a window from its template under the canvas. A window built on a canvas rectangle below the
    /// template's plain root (see <see cref="WindowTemplate"/>) is lifted onto the canvas, and the root dropped.
    /// </summary>
    public Window Load(Template windowTemplate)
    {
        var under = parent ?? Canvas.Transform;
        var obj = windowTemplate.Instantiate(under);
        if (obj.GetComponent<Window>() is { } onRoot)
            return onRoot;
        var window = obj.GetComponentInChildren<Window>(includeInactive: true);
        if (window is null || window.Transform.Parent != obj.Transform || window.Transform is not RectTransform)
        {
            SceneObject.DestroyImmediate(obj);
            throw new InvalidOperationException($"The window template '{windowTemplate.Name}' has no window on its root or on a rectangle just below it");
        }
        window.Transform.SetParent(under, keepWorld: false);
        SceneObject.DestroyImmediate(obj);
        return window;
    }
}
