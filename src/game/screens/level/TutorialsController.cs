/*
 * Shows and hides tutorial objects through one shared controller, which is found in the scene or
 * made from a template on first use and then kept across scene loads. Show freezes physics, mutes
 * sound and switches on the tutorial's object; Hide undoes all three. The dictionary keeps one
 * object per tutorial, so a second showing reuses the first one's object.
 */
using Ropeburn.GameFramework;
using Ropeburn.GameFramework.Triggers;
using Ropeburn.Platform;

namespace Ropeburn.Screens;

/// <summary>
/// The persistent host of tutorial objects: showing one freezes physics and mutes the sound, makes its object
/// once and afterwards only switches it on and off.
/// </summary>
public class TutorialsController : Actor
{
    public static readonly string TemplatePath = "TutorialsController";

    private static TutorialsController? instance;

    private readonly Dictionary<Tutorial, SceneObject> loadedTutorials = new(10);

    public static TutorialsController Instance
    {
        get
        {
            // A destroyed controller can still sit in the static field, so a null test alone would
            // hand out a dead one.
            if (instance is not null && !instance.IsDestroyed)
                return instance;
            instance = SceneObject.FindFirst<TutorialsController>();
            if (instance is null)
            {
                var template = Resources.Load<Template>(TemplatePath)
                    ?? throw new InvalidOperationException($"No template is registered at '{TemplatePath}' to make the tutorials controller from");
                instance = template.Instantiate().GetComponentInChildren<TutorialsController>(includeInactive: true)
                    ?? throw new InvalidOperationException($"The template '{TemplatePath}' has no tutorials controller");
            }
            SceneObject.DontDestroyOnLoad(instance.SceneObject);
            return instance;
        }
    }

    public bool IsLoaded(Tutorial tutorial) => loadedTutorials.ContainsKey(tutorial);

    public SceneObject? ObjectOf(Tutorial tutorial) => loadedTutorials.TryGetValue(tutorial, out var obj) ? obj : null;

    public void Show(Tutorial? tutorial)
    {
        if (tutorial is null)
            return;
        PhysicsUtils.Frozen = true;
        SoundsController.Instance.Muted = true;
        // An entry whose object was destroyed counts as missing: a new object is made and
        // overwrites it under the same key.
        if (loadedTutorials.TryGetValue(tutorial, out var loaded) && !loaded.IsDestroyed)
            loaded.SetActive(true);
        else if (tutorial.tutorialTemplate is { } template)
            loadedTutorials[tutorial] = template.Instantiate(Transform);
        tutorial.WasShown = true;
    }

    public void Hide(Tutorial? tutorial)
    {
        if (tutorial is null)
            return;
        PhysicsUtils.Frozen = false;
        SoundsController.Instance.Muted = false;
        if (loadedTutorials.TryGetValue(tutorial, out var loaded) && !loaded.IsDestroyed)
            loaded.SetActive(false);
    }

    protected override void OnDestroy()
    {
        // Only the current instance clears the field; a duplicate being destroyed must not drop
        // the live one.
        if (instance == this)
            instance = null;
    }
}
