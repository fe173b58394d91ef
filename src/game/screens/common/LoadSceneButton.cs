using Ropeburn.GameFramework;
using Ropeburn.GameFramework.Scenes;
using Ropeburn.Platform;

namespace Ropeburn.Screens;

/// <summary>Goes back to the main menu behind the loading window.</summary>
public class LoadSceneButton : Actor
{
    /// <summary>The name the menu load asks for; it stands for the main menu's scene.</summary>
    public const string MenuSceneName = "Menu";

    /// <summary>The scene of the main menu.</summary>
    public const string MainMenuSceneName = MainMenu.SceneName;

    public WindowConfig? loadingWindow;
    public string sceneName = string.Empty;

    private bool waiting;

    public void LoadMenuScene()
    {
        sceneName = MenuSceneName;
        var window = loadingWindow ?? WindowsManager.Generic.loadingWindow;
        if (window is null)
        {
            ShowLoadingEnd();
            return;
        }
        // A window that is up already raises no new show end; go on at once rather than wait for one.
        if (window.IsLoaded && window.Window.UIAnimation.IsShowed && !window.Window.UIAnimation.IsAnimating)
        {
            ShowLoadingEnd();
            return;
        }
        if (!waiting)
            window.Shown += ShowLoadingEnd;
        waiting = true;
        window.Show();
    }

    /// <summary>Only remembers the name; the menu load replaces it.</summary>
    public void LoadScene(string name) => sceneName = name;

    private void ShowLoadingEnd()
    {
        var window = loadingWindow ?? WindowsManager.Generic.loadingWindow;
        if (window is not null && waiting)
            window.Shown -= ShowLoadingEnd;
        waiting = false;
        var scene = sceneName == MenuSceneName ? MainMenuSceneName : sceneName;
        if (!Scenes.IsRegistered(scene))
        {
            SceneLoadedFail();
            return;
        }
        SceneLoader.Instance.LoadSceneAsync(scene, SceneLoadedSucces, SceneLoadedFail, additive: false);
    }

    private void SceneLoadedSucces(SceneObject[] roots) =>
        (loadingWindow ?? WindowsManager.Generic.loadingWindow)?.Hide(new WindowConfig.Options(0.5f, -1f));

    // A load that fails leaves the player where they were: the loading window must not stay over it.
    private void SceneLoadedFail()
    {
        Debug.LogError("Something went wrong, did you load correct scene?");
        (loadingWindow ?? WindowsManager.Generic.loadingWindow)?.Hide(new WindowConfig.Options(0.5f, -1f));
    }
}
