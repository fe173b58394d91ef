using System.Numerics;
using Ropeburn.Platform;
using Ropeburn.Platform.Rendering;

namespace Ropeburn.Playtest.Core;

/// <summary>
/// Finds a 3D object by name and gives the screen rectangle that its mesh covers as the main camera sees it,
/// for presses on things in the world (a car, a crate). Interface controls come first; this is the fallback.
/// </summary>
public sealed class SceneObjectFinder : IControlFinder
{
    public int Order => 100;

    public Rect? Find(string nameOrText)
    {
        if (Camera.Main is not { } camera || SceneObject.Find(nameOrText) is not { } obj || !obj.ActiveInHierarchy)
            return null;
        if (obj.GetComponent<MeshFilter>()?.Mesh is not { } mesh)
            return null;
        var b = mesh.Bounds;
        var m = obj.Transform.LocalToWorld;
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        for (int i = 0; i < 8; i++)
        {
            var corner = new Vector3(
                (i & 1) == 0 ? b.Min.X : b.Max.X,
                (i & 2) == 0 ? b.Min.Y : b.Max.Y,
                (i & 4) == 0 ? b.Min.Z : b.Max.Z);
            var s = camera.WorldToScreenPoint(Vector3.Transform(corner, m));
            if (s.Z <= camera.NearClipPlane)
                return null;
            min = Vector2.Min(min, new Vector2(s.X, s.Y));
            max = Vector2.Max(max, new Vector2(s.X, s.Y));
        }
        // Only the part in the screen's safe area can be pressed: the bars beside it take no touch.
        var screen = Screen.SafeArea;
        var r = Rect.FromMinMax(min, max).Intersect(screen);
        return r.Width > 0 && r.Height > 0 ? r : null;
    }
}
