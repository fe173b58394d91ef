/*
 * Checks what the scene offers for drawing: the list of live renderers, the light chosen as the
 * sun, and line geometry built in an object's own space. Enabling and activation are checked
 * straight after the change, so they must take effect without a frame; only destruction is checked
 * after one. Each scenario runs by method name through FreshGame.Run.
 */
using System.Numerics;
using Ropeburn.Platform.Rendering;
using Ropeburn.TestSupport;

namespace Ropeburn.Platform.Tests.Rendering;

public class SceneListTests
{
    [Fact]
    public void The_renderer_sees_exactly_the_enabled_things_on_active_objects() => FreshGame.Run(typeof(SceneListTests), nameof(Lists));

    public static void Lists()
    {
        var car = new SceneObject("Car");
        var body = car.AddComponent<MeshRenderer>();
        var wheel = new SceneObject("Wheel");
        wheel.Transform.SetParent(car.Transform);
        var trail = wheel.AddComponent<TrailRenderer>();
        // The comparison is by sequence, so the renderers must also come in the order they were
        // added.
        Assert.Equal(new Renderer[] { body, trail }, Renderer.AllRenderers);

        // The wheel is a child of the car, so its trail leaves the list together with the body.
        car.SetActive(false);
        Assert.Empty(Renderer.AllRenderers);
        car.SetActive(true);
        body.Enabled = false;
        Assert.Equal(new Renderer[] { trail }, Renderer.AllRenderers);

        SceneObject.Destroy(wheel);
        Frames.Run();
        // The body is still disabled from above, so once the wheel is destroyed nothing remains.
        Assert.Empty(Renderer.AllRenderers);
    }

    [Fact]
    public void The_sun_is_the_strongest_directional_light() => FreshGame.Run(typeof(SceneListTests), nameof(Sun));

    public static void Sun()
    {
        Light Make(LightType type, float intensity)
        {
            var l = new SceneObject(type.ToString()).AddComponent<Light>();
            l.Type = type;
            l.Intensity = intensity;
            return l;
        }
        Assert.Null(Light.Sun);
        // The rim and point lights are brighter than both directional ones, so choosing by
        // intensity alone would fail here.
        Make(LightType.Rim, 5f);
        Make(LightType.Point, 9f);
        var weak = Make(LightType.Directional, 0.4f);
        var strong = Make(LightType.Directional, 1.1f);
        Assert.Same(strong, Light.Sun);
        strong.Enabled = false;
        Assert.Same(weak, Light.Sun);
    }

    [Fact]
    public void A_line_in_its_own_space_moves_with_its_object() => FreshGame.Run(typeof(SceneListTests), nameof(LocalLine));

    public static void LocalLine()
    {
        var o = new SceneObject("Gauge arc");
        o.Transform.Position = new Vector3(10, 0, 0);
        var line = o.AddComponent<LineRenderer>();
        line.UseWorldSpace = false;
        // Makes room for indices 0 to 2, so setting position 3 below throws. Point 0 is never set
        // and counts as the local origin.
        line.PositionCount = 3;
        line.SetPosition(1, new Vector3(0, 0, 1));
        line.SetPosition(2, new Vector3(0, 0, 2));
        Assert.Throws<ArgumentOutOfRangeException>(() => line.SetPosition(3, Vector3.Zero));
        var scratch = Array.Empty<Vector3>();
        var v = Array.Empty<StripVertex>();
        var i = Array.Empty<int>();
        int vc = 0, ic = 0;
        line.BuildGeometry(new Vector3(0, 10, 0), ref scratch, ref v, ref vc, ref i, ref ic);
        Assert.Equal(6, vc);
        // Each point yields two vertices, one on each edge of the line, so their midpoint is the
        // point itself: local zero moved to the object's x = 10.
        var middle = (v[0].Position + v[1].Position) / 2f;
        Assert.Equal(new Vector3(10, 0, 0), middle);
    }
}
