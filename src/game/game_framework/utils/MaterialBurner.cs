/*
 * Alternates between sleep and work: OnCreate keeps the object across scenes and switches it off,
 * and a scene load switches it on and refills the material list. OnUpdate then puts one material a
 * frame on the renderer until the list runs out, when it hides the loading window and switches the
 * object off again. The list and the index carry the progress from one update to the next.
 */
using System.Numerics;
using Ropeburn.GameFramework;
using Ropeburn.Platform;
using Ropeburn.Platform.Rendering;

namespace GameCore.Utils;

/// <summary>
/// After each scene load, draws every distinct material of the new scene once, one a frame, on a quad just
/// in front of a camera, so that the first real frame does not stall on them; then hides the loading window.
/// </summary>
public sealed class MaterialBurner : Actor
{
    public MeshRenderer? renderer;
    public Transform? renderQuad;
    public int indexCounter;
    public List<Material>? materialsList;
    public Camera? camera;
    public WindowConfig? loading;
    private readonly List<Renderer> gathered = [];
    private bool subscribed;

    protected override void OnCreate()
    {
        SceneObject.DontDestroyOnLoad(SceneObject);
        if (!subscribed)
        {
            Ropeburn.Platform.Scenes.SceneLoaded += OnSceneLoaded;
            subscribed = true;
        }
        SceneObject.SetActive(false);
    }

    private void OnSceneLoaded(Scene scene, LoadMode mode)
    {
        if (IsDestroyed)
            return;
        SceneObject.SetActive(true);
        indexCounter = 0;
        // Stays empty without a camera, so the next update goes straight to the finish and still
        // hides the loading window.
        materialsList = [];
        if (camera is null)
            return;
        if (renderQuad is not null)
        {
            renderQuad.SetParent(camera.Transform, keepWorld: true);
            renderQuad.LocalPosition = new Vector3(0f, 0f, 10f);
            renderQuad.LocalRotation = Quaternion.Identity;
        }
        gathered.Clear();
        foreach (var root in scene.Roots)
            root.GetComponentsInChildren(gathered);
        foreach (var r in gathered)
        {
            if (r.SharedMaterial is { } m && !materialsList.Contains(m))
                materialsList.Add(m);
        }
        gathered.Clear();
        if (loading is not null && loading.Window.UIAnimation.IsShowed)
        {
            var panel = loading.Window.UIAnimation;
            void Detach() => panel.OnHide.RemoveListener(Detach);
            panel.OnHide.AddListener(Detach);
        }
    }

    protected override void OnUpdate()
    {
        // Checked before the next material is set, so the last one keeps its frame: with 3
        // materials, three updates set them and the fourth finishes.
        if (materialsList is null || indexCounter >= materialsList.Count)
        {
            materialsList = null;
            SceneObject.SetActive(false);
            renderQuad?.SetParent(Transform, keepWorld: true);
            loading?.Hide();
            return;
        }
        if (renderer is not null)
            renderer.SharedMaterial = materialsList[indexCounter];
        indexCounter++;
    }

    protected override void OnDestroy()
    {
        // The event is static, so a subscription left behind would keep this object reachable
        // after it is destroyed.
        if (subscribed)
            Ropeburn.Platform.Scenes.SceneLoaded -= OnSceneLoaded;
    }
}
