/*
 * Tests popups: the canvas that holds them, the yes/no question, the loading window and the
 * animated loading title. Each fact names a static method that FreshGame.Run executes, and that
 * method builds the objects it needs in code. The canvas and the question are put together while
 * inactive and switched on last, so their set-up finds the parts in place. The canvas and title
 * checks follow a run of frames, because panels and letters settle over time.
 */
using System.Numerics;
using Ropeburn.GameFramework;
using Ropeburn.Platform;
using Ropeburn.Platform.Text;
using Ropeburn.Platform.Ui;
using Ropeburn.Screens;
using Ropeburn.TestSupport;
using static Ropeburn.Game.Tests.GameFramework.PanelRig;

namespace Ropeburn.Game.Tests.GameFramework;

public class PopupTests
{
    [Fact]
    public void The_popup_canvas_is_on_exactly_while_one_of_its_panels_is_up() => FreshGame.Run(typeof(PopupTests), nameof(CanvasSwitch));

    public static void CanvasSwitch()
    {
        GameController.Instance.SetGameState(GameState.CRATE);
        var canvas = Canvas.Create("Popups", new Vector2(1280, 720));
        canvas.SceneObject.SetActive(false);
        var crate = Panel("Crate", p => p.ShowGameStates = [GameState.CRATE], canvas.Transform);
        var reward = Panel("Reward", p => p.ShowGameStates = [GameState.GARAGE], canvas.Transform);
        var raycaster = canvas.SceneObject.AddComponent<GraphicRaycaster>();
        var controller = canvas.SceneObject.AddComponent<PopupCanvasController>();
        canvas.SceneObject.SetActive(true);
        Assert.False(canvas.Enabled);
        Assert.False(raycaster.Enabled);
        Frames.Run();
        // The crate showed at its set-up; the reward's hide at its own set-up must not switch the canvas off.
        Assert.True(crate.IsShowed);
        Assert.True(canvas.Enabled);
        Assert.True(raycaster.Enabled);
        GameController.Instance.SetGameState(GameState.GARAGE);
        Frames.RunSeconds(0.2);
        // The state returns to CRATE after 0.2 seconds, so the crate is hidden and shown again in
        // quick succession. After a further second the count must be 1: the crate is up and the
        // reward down, with neither counted twice.
        GameController.Instance.SetGameState(GameState.CRATE);
        Frames.RunSeconds(1);
        Assert.True(canvas.Enabled);
        Assert.Equal(1, controller.activeCount);
        GameController.Instance.SetGameState(GameState.MAIN_MENU);
        Frames.RunSeconds(1);
        Assert.False(canvas.Enabled);
        Assert.False(canvas.GetComponent<CanvasScaler>()!.Enabled);
        Assert.False(raycaster.Enabled);
        Assert.False(reward.IsShowed);
    }

    [Fact]
    public void The_question_shows_the_no_button_only_with_a_no_answer_and_keeps_its_answers() => FreshGame.Run(typeof(PopupTests), nameof(Question));

    public static void Question()
    {
        var root = RectTransform.Create("Question").SceneObject;
        root.SetActive(false);
        var label = RectTransform.Create("Text", root.Transform).SceneObject.AddComponent<Label>();
        var yes = RectTransform.Create("Yes", root.Transform).SceneObject;
        var no = RectTransform.Create("No", root.Transform).SceneObject;
        // Game states are turned off for this popup, so that the Show and click calls decide
        // whether it is up.
        var popup = root.AddComponent(new QuestionPopUp { UseGameStateToShowHide = false, QuestionText = label, buttonYes = yes, buttonNo = no });
        root.SetActive(true);
        Assert.Same(popup, QuestionPopUp.Instance);
        var answers = new List<string>();
        popup.Show("Quit the duel?", () => answers.Add("yes"), null, TextAnchor.MiddleCenter);
        Assert.False(no.ActiveSelf);
        Assert.Equal("Quit the duel?", label.Text);
        Assert.True(popup.IsShowed);
        popup.YesClicked();
        Assert.False(popup.IsShowed);
        // Show without arguments keeps the text and answers of the last call, so the second yes
        // runs the same callback and the list holds two entries.
        popup.Show();
        popup.YesClicked();
        Assert.Equal(["yes", "yes"], answers);
        popup.Show("Sure?", () => answers.Add("yes"), () => answers.Add("no"), TextAnchor.UpperLeft);
        Assert.True(no.ActiveSelf);
        popup.NoClicked();
        Assert.Equal("no", answers[^1]);
    }

    [Fact]
    public void Showing_the_loading_page_enters_the_loading_state() => FreshGame.Run(typeof(PopupTests), nameof(Loading));

    public static void Loading()
    {
        WindowRig.RegisterManager();
        var config = WindowRig.Config<LoadingPage>("Loading");
        GameController.Instance.SetGameState(GameState.MAIN_MENU);
        // Nothing here sets LOADING directly; showing the window has to move the state on from
        // MAIN_MENU.
        config.Show();
        Assert.Equal(GameState.LOADING, GameController.Instance.CurrentGameState);
        Assert.Same(config.Window, LoadingPage.Instance);
    }

    [Fact]
    public void The_loading_title_waves_its_letters_along_its_curves() => FreshGame.Run(typeof(PopupTests), nameof(Title));

    public static void Title()
    {
        TestFonts.Use();
        var obj = RectTransform.Create("Title").SceneObject;
        var label = obj.AddComponent(new Label { Text = "LOAD" });
        ((RectTransform)obj.Transform).SizeDelta = new Vector2(400, 80);
        var wave = new Curve(new CurveKey(0f, 0f), new CurveKey(0.5f, 20f), new CurveKey(1f, 0f));
        // With a duration of 0 the letters share one height, while a positive duration spreads
        // them along the curve, which rises from 0 to 20 and falls back to 0.
        var title = obj.AddComponent(new LoadingTitle { titleText = label, duration = 0f, yOffset = wave, textGradient = Gradient.Of(Color.White, Color.Black) });
        var errors = new List<string>();
        // Whatever is logged is collected, not just errors, so a single message fails the check
        // below and its text is shown.
        EngineLog.MessageLogged += m => errors.Add(m.Text);
        Frames.RunSeconds(0.25);
        Assert.True(errors.Count == 0, string.Join("\n", errors));
        Assert.Equal(4, title.Letters.Count);
        var heights = title.Letters.Select(l => l.RectTransform.AnchoredPosition.Y).ToArray();
        Assert.All(heights, h => Assert.Equal(heights[0], h, 3));
        Assert.True(heights[0] > 5f);
        var xs = title.Letters.Select(l => l.RectTransform.AnchoredPosition.X).ToArray();
        Assert.True(xs[0] < xs[1] && xs[1] < xs[2] && xs[2] < xs[3]);
        title.duration = 1f;
        Frames.Run();
        Assert.NotEqual(title.Letters[0].RectTransform.AnchoredPosition.Y, title.Letters[2].RectTransform.AnchoredPosition.Y, 3);
        // Changing the label must rebuild the letters: four for LOAD become two for GO.
        label.Text = "GO";
        Frames.Run(2);
        Assert.Equal(2, title.Letters.Count);
        Assert.Equal("G", title.Letters[0].Text);
    }
}
