using Ropeburn.GameFramework;
using Ropeburn.GameFramework.Scroll;
using Ropeburn.Platform;

namespace Ropeburn.Screens;

/// <summary>
/// The main menu: a row of snapping pages, each standing for a game state, so that turning to a page switches
/// the game to it and every panel that follows the states shows or hides. The full-screen background fades
/// out on the pages that show the 3D view behind the interface. <see cref="LoadMainMenu"/> brings the player
/// back here from anywhere, behind the loading window. The back key (Escape) turns back to the page the player
/// came from, page by page, until the page the menu opened on; a window or list over the page takes the press first.
/// </summary>
public class MainMenu : Actor
{
    /// <summary>The scene that holds the main menu.</summary>
    public const string SceneName = "MainMenu";

    /// <summary>The page asked for by the last load; -1 leaves the page view on its own starting page.</summary>
    public static int pageToOpen = -1;

    /// <summary>The game state of each page, in page order.</summary>
    public List<GameState> pages = [];

    public ScrollSnapRect? scrollSnapRect;

    /// <summary>The pages on which the background is hidden, so the 3D view shows through.</summary>
    public int[] fadeOutPages = [];

    private MainMenuFadeBackground? fadeBackground;
    private bool subscribed;

    // The pages the player has turned to, oldest first; a page turned to again drops what came after it.
    private readonly List<int> visited = [];

    private static WindowConfig? waitingLoading;
    private static bool loadingScene;

    public MainMenuFadeBackground? FadeBackground => fadeBackground;

    /// <summary>
    /// Covers the screen with the loading window and loads the main menu in place of every loaded scene; the
    /// window goes once the menu is in. The menu then turns to <paramref name="pageToOpenAfterLoad"/> (0 is the
    /// first page), or stays on its starting page for -1.
    /// </summary>
    public static void LoadMainMenu(int pageToOpenAfterLoad)
    {
        pageToOpen = pageToOpenAfterLoad;
        var loading = LoadingWindow;
        if (loading is null)
        {
            LoadScene();
            return;
        }
        if (waitingLoading is not null)
            return;
        // A window that is up already raises no further show end: waiting for one would strand the load.
        if (loading.IsLoaded && loading.Window.UIAnimation.IsShowed && !loading.Window.UIAnimation.IsAnimating)
        {
            LoadScene();
            return;
        }
        waitingLoading = loading;
        loading.Shown += OnLoadingShown;
        loading.Show();
    }

    private static WindowConfig? LoadingWindow =>
        Resources.Exists(WindowsManager.TemplatePath) ? WindowsManager.Generic.loadingWindow : null;

    private static void OnLoadingShown()
    {
        if (waitingLoading is { } window)
            window.Shown -= OnLoadingShown;
        waitingLoading = null;
        LoadScene();
    }

    private static void LoadScene()
    {
        if (!Scenes.IsRegistered(SceneName))
        {
            EngineLog.Error($"The main menu's scene '{SceneName}' is not registered");
            LoadingWindow?.Hide();
            return;
        }
        if (!loadingScene)
            Scenes.SceneLoaded += OnSceneLoaded;
        loadingScene = true;
        Scenes.Load(SceneName);
    }

    private static void OnSceneLoaded(Scene scene, LoadMode mode)
    {
        if (scene.Name != SceneName)
            return;
        Scenes.SceneLoaded -= OnSceneLoaded;
        loadingScene = false;
        LoadingWindow?.Hide();
    }

    protected override void OnCreate()
    {
        fadeBackground = GetComponentInChildren<MainMenuFadeBackground>(includeInactive: true);
        if (scrollSnapRect is null)
            throw new InvalidOperationException($"The main menu on '{Name}' has no page view");
        scrollSnapRect.CurrentPageChanged += PageChanged;
        subscribed = true;
    }

    protected override void OnStart() => StartRoutine(OpenAskedPage());

    private System.Collections.IEnumerator OpenAskedPage()
    {
        yield return WaitEndOfFrame.Instance;
        if (pageToOpen >= 0)
            scrollSnapRect!.LerpToPage(pageToOpen);
    }

    /// <summary>Switches the game to the page's state, and shows or hides the background for it.</summary>
    public void PageChanged(int page)
    {
        Remember(page);
        if (page >= 0 && page < pages.Count)
            GameController.Instance.SetGameState(pages[page]);
        if (Array.IndexOf(fadeOutPages, page) >= 0)
            fadeBackground?.FadeOut();
        else
            fadeBackground?.FadeIn();
    }

    /// <summary>The page the back key turns to, or -1 on the page the menu opened on.</summary>
    public int BackPage
    {
        get
        {
            if (visited.Count == 0 && scrollSnapRect is not null)
                visited.Add(scrollSnapRect.CurrentPage);
            return visited.Count >= 2 ? visited[^2] : -1;
        }
    }

    private void Remember(int page)
    {
        var at = visited.IndexOf(page);
        if (at >= 0)
            visited.RemoveRange(at + 1, visited.Count - at - 1);
        else
            visited.Add(page);
    }

    // Late, so that a window or list over the page has had the press first and taken it.
    protected override void OnLateUpdate()
    {
        if (!Input.GetKeyDown(Key.Back) || BackPage is not (>= 0 and var page))
            return;
        Input.UseKeyDown(Key.Back);
        scrollSnapRect!.LerpToPage(page);
    }

    protected override void OnDestroy()
    {
        if (subscribed && scrollSnapRect is not null)
            scrollSnapRect.CurrentPageChanged -= PageChanged;
        subscribed = false;
    }
}
