/*
 * Drives the desktop test scene through the input feed and checks that a press reaches the box
 * only where the box is drawn. The scene test runs its body through FreshGame and reads the result
 * from the log and the material colour; the view test is plain arithmetic on a frustum.
 */
using System.Numerics;
using Ropeburn.Desktop.Gl;
using Ropeburn.Desktop.TestScene;
using Ropeburn.Platform;
using Ropeburn.Platform.Rendering;
using Ropeburn.TestSupport;

namespace Ropeburn.Desktop.Tests;

public class TestSceneTests
{
    [Fact]
    public void A_press_on_the_box_turns_it_and_a_press_on_the_sky_does_not() => FreshGame.Run(typeof(TestSceneTests), nameof(PressBox));

    public static void PressBox()
    {
        Screen.SetSize(1280, 720);
        var log = new List<string>();
        // Subscribed before the scene is registered and loaded, so messages from loading are
        // caught too.
        EngineLog.MessageLogged += m => log.Add(m.Text);
        DesktopTestScene.Register();
        Scenes.Load(DesktopTestScene.Name);
        Frames.Run(2);
        var box = SceneObject.Find("Box")!;
        var renderer = box.GetComponent<MeshRenderer>()!;
        var before = renderer.SharedMaterial!.Color;

        var sky = new Vector2(640, 700);
        Input.Feed.PointerDown(sky);
        Input.Feed.PointerUp(sky);
        // Presses are fed from outside the frame, so frames must run before their effect can be
        // checked.
        Frames.Run(2);
        Assert.DoesNotContain(log, l => l.Contains("box pressed"));

        // The target is projected from the box's position, so the press still hits if the box or
        // the camera is moved.
        var onBox = Camera.Main!.WorldToScreenPoint(box.Transform.Position);
        Input.Feed.PointerDown(new Vector2(onBox.X, onBox.Y));
        Input.Feed.PointerUp(new Vector2(onBox.X, onBox.Y));
        Frames.Run(2);
        // The count of 1 also shows that the earlier press on the sky was not counted.
        Assert.Contains("Test scene: box pressed 1", log);
        Assert.NotEqual(before, renderer.SharedMaterial!.Color);
        Assert.Equal(0, EngineLog.ErrorCount);
    }

    [Fact]
    public void The_view_keeps_what_may_be_seen_and_drops_what_cannot()
    {
        var viewProj = Projection.Perspective(60f, 16f / 9f, 0.3f, 100f);
        var f = Frustum.FromViewProjection(viewProj);
        Assert.True(f.MayContain(new Vector3(0, 0, 10), 1f));
        Assert.False(f.MayContain(new Vector3(0, 0, -5), 1f));
        Assert.False(f.MayContain(new Vector3(0, 0, 150), 1f));
        // If 60 degrees is the vertical angle, the view at depth 10 reaches about 10 × 0.577 ×
        // 16/9 = 10.3 to each side, so a radius of 1 at -40 stays well outside.
        Assert.False(f.MayContain(new Vector3(-40, 0, 10), 1f));
        // A big thing whose centre is off to the side still reaches into view.
        Assert.True(f.MayContain(new Vector3(-40, 0, 10), 35f));
    }
}
