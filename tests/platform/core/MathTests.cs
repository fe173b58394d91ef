/*
 * Checks the maths, curve, colour and transform types by their results. Rotations are compared
 * through the angle between them or by where they send a vector, because one rotation can be
 * written as several sets of Euler angles. Floats are held to small tolerances that absorb
 * rounding.
 */
using System.Numerics;

namespace Ropeburn.Platform.Tests.Core;

public class MathTests
{
    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(30, 45, 60)]
    [InlineData(350, 10, 200)]
    [InlineData(0, 270, 0)]
    [InlineData(80, 0, 5)]
    public void Euler_angles_read_back_in_0_to_360(float x, float y, float z)
    {
        var back = MathX.ToEuler(MathX.Euler(x, y, z));
        // The angles read back need not be the ones put in, so the rotation is rebuilt from them
        // and the two rotations are compared.
        var again = MathX.Euler(back);
        Assert.True(MathX.Angle(MathX.Euler(x, y, z), again) < 0.05f, $"{back}");
        Assert.InRange(back.X, 0, 360);
        Assert.InRange(back.Y, 0, 360);
        Assert.InRange(back.Z, 0, 360);
    }

    [Fact]
    public void Space_is_left_handed_with_y_up_and_z_forward()
    {
        // Turning 90 degrees about y takes forward to the right, as seen from above.
        var turned = Vector3.Transform(Vector3.UnitZ, MathX.Euler(0, 90, 0));
        Assert.True(Vector3.Distance(turned, Vector3.UnitX) < 1e-5f);
        var look = MathX.LookRotation(Vector3.UnitX, Vector3.UnitY);
        Assert.True(Vector3.Distance(Vector3.Transform(Vector3.UnitZ, look), Vector3.UnitX) < 1e-5f);
    }

    [Fact]
    public void A_curve_passes_through_its_keys_and_clamps_outside()
    {
        var torque = Curve.Smooth((1000, 0.4f), (4500, 1f), (9000, 0.3f));
        Assert.Equal(0.4f, torque.Evaluate(0), 4);
        Assert.Equal(1f, torque.Evaluate(4500), 4);
        Assert.Equal(0.3f, torque.Evaluate(20000), 4);
        // A smooth curve may rise slightly above its highest key between keys, hence the upper
        // bound of 1.05 instead of 1.
        Assert.InRange(torque.Evaluate(3000), 0.4f, 1.05f);
        var looped = Curve.Linear(0, 0, 1, 1);
        looped.PostWrap = CurveWrap.Loop;
        // 2.25 is two whole lengths past the start of the 0 to 1 range, so looping reads the line
        // at 0.25.
        Assert.Equal(0.25f, looped.Evaluate(2.25f), 4);
    }

    [Fact]
    public void A_gradient_blends_colour_and_alpha_keys_apart()
    {
        var g = new Gradient([(0f, Color.Black), (1f, Color.White)], [(0f, 1f), (0.5f, 0f)]);
        var mid = g.Evaluate(0.25f);
        // At 0.25 colour is a quarter of the way to white, while alpha is halfway through its own
        // span from 0 to 0.5.
        Assert.Equal(0.25f, mid.R, 4);
        Assert.Equal(0.5f, mid.A, 4);
        Assert.Equal(Color.FromHex("#FFC531"), Color.FromHex("FFC531FF"));
    }

    [Fact]
    public void A_transform_keeps_its_world_place_when_reparented()
    {
        var parent = new Transform();
        var child = new Transform();
        new SceneObjectHost(parent);
        new SceneObjectHost(child);
        parent.Position = new Vector3(5, 0, 0);
        parent.EulerAngles = new Vector3(0, 90, 0);
        child.Position = new Vector3(5, 0, 2);
        child.SetParent(parent);
        Assert.True(Vector3.Distance(child.Position, new Vector3(5, 0, 2)) < 1e-4f);
        // The child stands 2 along world z from the parent. The parent's quarter turn points its
        // own x axis along world -z, so that offset reads as -2 on local x.
        Assert.True(Vector3.Distance(child.LocalPosition, new Vector3(-2, 0, 0)) < 1e-4f);
    }

    // Gives a bare transform an object without going through a scene search.
    private sealed class SceneObjectHost
    {
        public SceneObjectHost(Transform t) => _ = new SceneObject("T", t);
    }
}
