using Ropeburn.GameFramework;
using Ropeburn.Gameplay;
using Ropeburn.Platform;
using Ropeburn.Platform.Ui;

namespace Ropeburn.Screens;

/// <summary>
/// The level screens' way back to the main menu. Its red dot asks once to be pressed, while the rival in play
/// wants the player to see the menu; pressing it then opens the menu's first page, and the dot never shows again.
/// </summary>
public class MainMenuButton : Actor
{
    public const string DotClickedKey = "main_menu_dot_clicked";

    public RedDot? redDot;

    private UserDataBool? wasRedDotClicked;
    private bool bound;

    private UserDataBool WasRedDotClicked => wasRedDotClicked ??= new UserDataBool(DotClickedKey, UserDataManager.Instance, false);

    public bool IsDotShowing => redDot is not null && redDot.SceneObject.ActiveSelf;

    protected override void OnCreate()
    {
        redDot ??= GetComponentInChildren<RedDot>(includeInactive: true);
        if (GetComponent<Button>() is { } button)
        {
            button.OnClick.AddListener(Clicked);
            bound = true;
        }
    }

    protected override void OnEnable()
    {
        if (redDot is null)
            return;
        var show = !WasRedDotClicked.Value && (LevelChunk.CurrentChunk?.settings?.ShouldShowRedDotOnMainMenu ?? false);
        redDot.SceneObject.SetActive(show);
    }

    public void Clicked()
    {
        if (IsDotShowing)
        {
            WasRedDotClicked.Value = true;
            MainMenu.LoadMainMenu(0);
        }
        else
            MainMenu.LoadMainMenu(-1);
    }

    protected override void OnDestroy()
    {
        if (bound && GetComponent<Button>() is { } button)
            button.OnClick.RemoveListener(Clicked);
    }
}
