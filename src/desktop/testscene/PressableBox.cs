/*
 * Spins its object at 20 degrees a second and, on a left press, casts a ray from the main camera
 * through the pointer; a hit advances the press count, which picks the colour. It needs a
 * MeshFilter and a MeshRenderer on the same object.
 */
using System.Numerics;
using Ropeburn.Platform;
using Ropeburn.Platform.Rendering;

namespace Ropeburn.Desktop.TestScene;

/// <summary>Turns the test box slowly, and gives it the next colour when a press lands on it.</summary>
internal sealed class PressableBox : Actor
{
    static readonly Color[] colors = [Color.FromHex("#E8443A"), Color.FromHex("#3CCB5A"), Color.FromHex("#3B9CFF"), Color.FromHex("#FFC531")];
    int presses;

    protected internal override void OnUpdate()
    {
        Transform.Rotate(new Vector3(0f, 20f * Time.Delta, 0f), inWorldSpace: true);
        if (!Input.GetMouseButtonDown(0) || Camera.Main is not { } camera)
            return;
        var ray = camera.ScreenPointToRay(Input.MousePosition);
        if (!HitsBox(ray))
            return;
        presses++;
        // The count rises first, so the first press shows entry 1 and the fourth wraps to entry 0,
        // the box's starting colour.
        GetComponent<MeshRenderer>()!.Material!.Color = colors[presses % colors.Length];
        EngineLog.Info($"Test scene: box pressed {presses}");
    }

    bool HitsBox(Ray ray)
    {
        // The box turns, so test in its own space, where it is the unit-sized cube of its mesh.
        var local = Transform.WorldToLocal;
        var origin = Vector3.Transform(ray.Origin, local);
        var dir = Vector3.TransformNormal(ray.Direction, local);
        var mesh = GetComponent<MeshFilter>()!.Mesh!;
        var min = mesh.Bounds.Min;
        var max = mesh.Bounds.Max;
        // Starting at 0 rules out a box behind the ray. Each axis then narrows the range: from z =
        // -5 looking along +z at bounds of ±0.8, it becomes 4.2 to 5.8, a hit.
        float tMin = 0f, tMax = float.MaxValue;
        for (int axis = 0; axis < 3; axis++)
        {
            float o = origin[axis], d = dir[axis];
            // A ray parallel to these two faces never crosses them, and dividing by d would give
            // infinity or NaN.
            if (MathF.Abs(d) < 1e-9f)
            {
                if (o < min[axis] || o > max[axis])
                    return false;
                continue;
            }
            float t1 = (min[axis] - o) / d, t2 = (max[axis] - o) / d;
            if (t1 > t2)
                (t1, t2) = (t2, t1);
            tMin = MathF.Max(tMin, t1);
            tMax = MathF.Min(tMax, t2);
            if (tMin > tMax)
                return false;
        }
        return true;
    }
}
