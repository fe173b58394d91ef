using Ropeburn.Platform;

namespace Ropeburn.Screens;

/// <summary>A cover over the whole screen that swallows every touch while it blocks; off at start.</summary>
public class InputBlockerScript : Actor
{
    private static InputBlockerScript? instance;

    public SceneObject? blockObject;

    /// <summary>The cached blocker, else the first active one in the loaded scenes; never made.</summary>
    public static InputBlockerScript? Instance
    {
        get
        {
            if (instance is null || instance.IsDestroyed)
                instance = SceneObject.FindFirst<InputBlockerScript>();
            return instance;
        }
    }

    public bool IsBlocking => blockObject is not null && blockObject.ActiveSelf;

    protected override void OnStart()
    {
        // Last among its siblings, so that it is drawn above them and is hit first.
        Transform.SetAsLastSibling();
        blockObject?.SetActive(false);
    }

    public void BlockInput(bool state) => blockObject?.SetActive(state);
}
