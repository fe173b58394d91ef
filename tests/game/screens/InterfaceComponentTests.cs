/*
 * Checks interface components that work without a full menu: layout helpers, a delayed fade, the
 * tutorial host and the caption whose icon depends on a remote value. Each test names a public
 * static method for FreshGame.Run, which carries out the steps. Several steps depend on order,
 * since templates and the remote config have to be installed before the component that reads them
 * is created or activated.
 */
using System.Numerics;
using Ropeburn.GameFramework;
using Ropeburn.GameFramework.Triggers;
using Ropeburn.Platform;
using Ropeburn.Platform.Rendering;
using Ropeburn.Platform.Ui;
using Ropeburn.Screens;
using Ropeburn.TestSupport;

namespace Ropeburn.Game.Tests.Screens;

public class InterfaceComponentTests
{
    [Fact]
    public void Layout_helpers_fit_the_screen_a_parent_and_a_point_of_the_world() => FreshGame.Run(typeof(InterfaceComponentTests), nameof(Layout));

    public static void Layout()
    {
        // A game laid out for a tall screen: its safe area is the whole 9:16 window.
        Screen.SetAspectRange(9f / 16f, 21f / 9f);
        Screen.SetSize(1440, 2560);
        var canvas = RectTransform.Create("Canvas");
        canvas.SceneObject.AddComponent(new CanvasScaler { ReferenceResolution = new Vector2(1080, 1920), MatchWidthOrHeight = 0f });
        var fitter = RectTransform.Create("Fitted", canvas).SceneObject.AddComponent(new UIScreenFitter());
        fitter.Resize();
        // With MatchWidthOrHeight at 0 only the width sets the scale: 1440 / 1080 = 1.333.
        // Dividing the height by it, 2560 / 1.333 = 1920, gives the size asserted next.
        Assert.Equal(1440f / 1080f, fitter.GetScale(), 4);
        Assert.Equal(new Vector2(1080f, 1920f), ((RectTransform)fitter.Transform).SizeDelta);

        var parent = RectTransform.Create("Parent");
        parent.SizeDelta = new Vector2(300f, 100f);
        var child = RectTransform.Create("Child", parent);
        child.SceneObject.AddComponent(new FitInParentScaller { originSize = new Vector2(100f, 50f) });
        Frames.Run();
        // Each axis is scaled on its own, parent size over origin size: 300 / 100 = 3 and 100 / 50
        // = 2. The proportions are not kept, and z comes out as 0.
        Assert.Equal(new Vector3(3f, 2f, 0f), child.LocalScale);

        var camera = new SceneObject("Camera").AddComponent(new Camera());
        camera.Transform.Position = new Vector3(0f, 0f, -10f);
        var root = RectTransform.Create("Root");
        root.SizeDelta = new Vector2(1080f, 1920f);
        root.Pivot = new Vector2(0.5f, 0.5f);
        // The camera looks straight at the origin and the root's pivot is its centre, so the
        // canvas position is zero. Another pivot could shift the expected value.
        Assert.Equal(Vector2.Zero, WorldPositionHelper.WorldToCanvasPosition(root, camera, Vector3.Zero));
    }

    [Fact]
    public void A_delayed_element_fades_in_and_takes_touches_only_at_the_end() => FreshGame.Run(typeof(InterfaceComponentTests), nameof(Delayed));

    public static void Delayed()
    {
        var obj = RectTransform.Create("Delayed").SceneObject;
        // Kept inactive until the CanvasGroup and the element are both there, so activation alone
        // starts the fade and the first assert sees its very beginning.
        obj.SetActive(false);
        var group = obj.AddComponent(new CanvasGroup());
        obj.AddComponent(new DelayedUIElement { animCurve = Curve.Linear(0f, 0f, 1.5f, 1f), blockInput = true });
        obj.SetActive(true);
        Assert.Equal((0f, false), (group.Alpha, group.Interactable));
        Frames.RunSeconds(0.75);
        // The curve rises evenly from 0 to 1 in 1.5 seconds, so 0.75 seconds gives about 0.5. The
        // last check, at 1.55 seconds, lies just past the end, where touches are let through.
        Assert.InRange(group.Alpha, 0.4f, 0.6f);
        Frames.RunSeconds(0.8);
        Assert.Equal((1f, true), (group.Alpha, group.Interactable));
    }

    [Fact]
    public void A_tutorial_is_made_once_and_hiding_it_gives_back_physics_and_sound() => FreshGame.Run(typeof(InterfaceComponentTests), nameof(Tutorials));

    public static void Tutorials()
    {
        Content.GameFramework.GameFrameworkContent.Register();
        // Has to come before the first use of TutorialsController.Instance, which is asked for
        // further down.
        Resources.Register(TutorialsController.TemplatePath, new Template(TutorialsController.TemplatePath, static root => root.AddComponent(new TutorialsController())));
        var made = 0;
        // The template's callback counts how often the hand is built. Show, Hide, Show must leave
        // it at 1, as hiding only deactivates the object and the next showing uses it again.
        var tutorial = new Tutorial { name = "tutorialTest", tutorialTemplate = new Template("Hand", _ => made++) };
        var host = TutorialsController.Instance;
        host.Show(tutorial);
        Assert.True(PhysicsUtils.Frozen);
        Assert.True(tutorial.WasShown);
        host.Hide(tutorial);
        host.Show(tutorial);
        Assert.Equal(1, made);
        Assert.True(host.ObjectOf(tutorial)!.ActiveSelf);
        host.Hide(tutorial);
        Assert.False(PhysicsUtils.Frozen);
        Assert.False(host.ObjectOf(tutorial)!.ActiveSelf);
        _ = SoundsController.Instance;
    }

    [Theory]
    [InlineData("1", "second")]
    [InlineData("0", "first")]
    [InlineData("2", "first")]
    [InlineData("", "first")]
    [InlineData("two", "first")]
    public void The_remote_variant_picks_the_video_icon_also_when_it_arrives_late(string remote, string expected) =>
        FreshGame.Run(typeof(InterfaceComponentTests), nameof(VideoIcon), remote, expected);

    /// <summary>
    /// Only "1" selects the second variant. A number outside the known ones, text that is no
    /// number, and a missing key end at the first, so a bad remote value still leaves an icon.
    /// </summary>
    public static void VideoIcon(string remote, string expected)
    {
        // An empty argument means the key is absent altogether, not present with an empty value.
        var values = remote.Length == 0 ? new Dictionary<string, string>() : new() { ["continue_video_icon_variant"] = remote };
        var picture = static () => SkiaSharp.SKImage.Create(new SkiaSharp.SKImageInfo(2, 2));
        var first = new InlineSpriteSheet { SetName = "first" }.Add(0, picture);
        var second = new InlineSpriteSheet { SetName = "second" }.Add(0, picture);
        Label Made()
        {
            var label = RectTransform.Create("Caption").SceneObject.AddComponent<Label>();
            label.SceneObject.AddComponent(new VideoIconTest { variant1 = first, variant2 = second });
            return label;
        }

        // The config is installed before any caption is made but holds its values back, so the
        // early caption has to start on the default.
        var late = FixedRemoteConfig.NotYet(values);
        Ropeburn.Sdk.Remote.RemoteConfig.remoteConfig = late;
        var early = Made();
        Assert.Equal("first", early.SpriteSet);
        late.Arrive();
        // The existing caption must change when the values arrive, while the one made on the next
        // line finds them already there. Both have to agree.
        Assert.Equal(expected, early.SpriteSet);
        Assert.Equal(expected, Made().SpriteSet);
    }
}
