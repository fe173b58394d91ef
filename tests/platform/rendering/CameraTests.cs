/*
 * Checks the camera's mapping between world, screen and viewport, its projection matrices, the
 * choice of the main camera and the layer mask. Tests that need a scene run a static scenario by
 * name through FreshGame.Run, mostly with a camera from MakeCamera; the projection and mask tests
 * need no scene and run directly. Screen points carry pixels in x and y and the distance ahead of
 * the camera in z. The expected pixels follow from the 1280 × 720 screen that MakeCamera sets.
 */
using System.Numerics;
using Ropeburn.Platform.Rendering;
using Ropeburn.TestSupport;

namespace Ropeburn.Platform.Tests.Rendering;

public class CameraTests
{
    /// <summary>
    /// Makes a camera tagged as main on a screen of fixed size. Both the 50 degree view and the
    /// orthographic size are set, so a test can use either projection without further setup.
    /// </summary>
    static Camera MakeCamera(Vector3 position, Vector3 euler, bool orthographic = false)
    {
        Screen.SetSize(1280, 720);
        var o = new SceneObject("Cam") { Tag = Camera.MainCameraTag };
        var cam = o.AddComponent<Camera>();
        cam.Orthographic = orthographic;
        cam.FieldOfView = 50f;
        cam.OrthographicSize = 4f;
        o.Transform.Position = position;
        o.Transform.EulerAngles = euler;
        return cam;
    }

    [Fact]
    public void Screen_and_world_points_map_back_and_forth_for_both_projections() => FreshGame.Run(typeof(CameraTests), nameof(RoundTrip));

    public static void RoundTrip()
    {
        foreach (bool ortho in new[] { false, true })
        {
            var cam = MakeCamera(new Vector3(3f, 2f, -7f), new Vector3(12f, 30f, 5f), ortho);
            // The middle of the screen, its two opposite corners and an odd point, each at another
            // depth, so that an error tied to position or depth shows.
            foreach (var screen in new[] { new Vector3(640, 360, 5), new Vector3(0, 0, 1), new Vector3(1279, 719, 40), new Vector3(100, 600, 12.5f) })
            {
                var world = cam.ScreenToWorldPoint(screen);
                var back = cam.WorldToScreenPoint(world);
                Assert.True(Vector3.Distance(screen, back) < 0.02f, $"{(ortho ? "ortho" : "perspective")}: {screen} came back as {back}");

                // The ray through the point passes through the world point at that depth.
                var ray = cam.ScreenPointToRay(new Vector2(screen.X, screen.Y));
                var toPoint = world - ray.Origin;
                // Takes away the part of toPoint that runs along the ray; what remains is the
                // sideways miss. This holds only for a Direction of length 1.
                var offLine = toPoint - (Vector3.Dot(toPoint, ray.Direction) * ray.Direction);
                Assert.True(offLine.Length() < 1e-3f, $"the ray through {screen} misses its world point by {offLine.Length()}");
            }
            // Removes the camera at once, so the next projection is tried with no other main
            // camera in the scene.
            SceneObject.DestroyImmediate(cam.SceneObject);
        }
    }

    [Fact]
    public void The_view_is_left_handed_with_the_screen_origin_at_the_bottom_left() => FreshGame.Run(typeof(CameraTests), nameof(Handedness));

    public static void Handedness()
    {
        var cam = MakeCamera(Vector3.Zero, Vector3.Zero);
        var ahead = cam.WorldToScreenPoint(new Vector3(0, 0, 10));
        // The origin is the bottom-left corner, so a point straight ahead lands at half of 1280 ×
        // 720, and its z is the plain distance of 10.
        Assert.Equal(640f, ahead.X, 2);
        Assert.Equal(360f, ahead.Y, 2);
        Assert.Equal(10f, ahead.Z, 3);
        Assert.True(cam.WorldToScreenPoint(new Vector3(1, 0, 10)).X > 640f, "+x is to the right");
        Assert.True(cam.WorldToScreenPoint(new Vector3(0, 1, 10)).Y > 360f, "+y is up from the bottom");
        Assert.True(cam.WorldToViewportPoint(new Vector3(0, 0, -5)).Z < 0f, "behind the camera has negative depth");

        // At the edge of a 50 degree view, a point sits at the top of the screen.
        float top = 10f * MathF.Tan(25f * MathX.Deg2Rad);
        Assert.Equal(720f, cam.WorldToScreenPoint(new Vector3(0, top, 10)).Y, 1);

        // A far plane set in front of the near one would leave no depth at all; the picture stays finite.
        cam.FarClipPlane = 0f;
        Assert.True(cam.FarClipPlane > cam.NearClipPlane);
        Assert.True(float.IsFinite(cam.WorldToScreenPoint(new Vector3(0, 0, 10)).X));
    }

    [Fact]
    public void A_camera_that_fills_part_of_the_window_maps_into_its_own_rectangle() => FreshGame.Run(typeof(CameraTests), nameof(Viewport));

    public static void Viewport()
    {
        var cam = MakeCamera(Vector3.Zero, Vector3.Zero);
        // Fractions of the window: the right half in x and the lower half in y. In pixels this
        // starts at 640, 0 and measures 640 × 360, so its centre is at 960, 180.
        cam.ViewportRect = new Rect(0.5f, 0f, 0.5f, 0.5f);
        Assert.Equal(new Rect(640, 0, 640, 360), cam.PixelRect);
        var centre = cam.WorldToScreenPoint(new Vector3(0, 0, 10));
        Assert.Equal(960f, centre.X, 2);
        Assert.Equal(180f, centre.Y, 2);
        // The aspect comes from the camera's own rectangle, 640 / 360.
        Assert.Equal(16f / 9f, cam.Aspect, 3);
    }

    [Fact]
    public void Projection_puts_the_near_plane_at_minus_one_and_the_far_plane_at_one()
    {
        foreach (var m in new[] { Projection.Perspective(60f, 1.5f, 0.3f, 200f), Projection.Orthographic(5f, 1.5f, 0.3f, 200f) })
        {
            // Depth counts along +z. Only after dividing by w does it run from -1 to 1; in
            // perspective w grows with the distance, so z alone would not compare.
            var near = Vector4.Transform(new Vector4(0, 0, 0.3f, 1), m);
            var far = Vector4.Transform(new Vector4(0, 0, 200f, 1), m);
            Assert.Equal(-1f, near.Z / near.W, 3);
            Assert.Equal(1f, far.Z / far.W, 3);
        }
    }

    [Fact]
    public void Main_is_the_first_enabled_camera_tagged_main() => FreshGame.Run(typeof(CameraTests), nameof(MainCamera));

    public static void MainCamera()
    {
        // Made first but without the main tag, so Camera.Main has to pass over it despite its age.
        var other = new SceneObject("Other").AddComponent<Camera>();
        var first = MakeCamera(Vector3.Zero, Vector3.Zero);
        var second = MakeCamera(Vector3.One, Vector3.Zero);
        Assert.Same(first, Camera.Main);
        first.Enabled = false;
        Assert.Same(second, Camera.Main);
        // Switching off the whole object must count like disabling the camera. With both tagged
        // cameras out, Main is null and does not fall back to the untagged one.
        second.SceneObject.SetActive(false);
        Assert.Null(Camera.Main);
        Assert.Equal(new[] { other }, Camera.AllCameras);
    }

    [Fact]
    public void A_camera_sees_only_the_layers_in_its_mask()
    {
        // Bit n of the mask stands for layer n: bits 0 and 5 make 33, and layer 4, worth 16, is
        // not in it. Sees takes the layer number, not a mask.
        var cam = new Camera { CullingMask = (1 << 0) | (1 << 5) };
        Assert.True(cam.Sees(0));
        Assert.True(cam.Sees(5));
        Assert.False(cam.Sees(4));
    }
}
