using System.Numerics;

namespace Ropeburn.Platform.Ui;

/// <summary>Points of a rectangle by fractions of its size, as the canvas needs them.</summary>
public static class RectExtensions
{
    /// <summary>The point a fraction of the way across and up, (0, 0) being the lower-left corner.</summary>
    public static Vector2 PointAt(this Rect r, Vector2 normalized) => new(r.X + r.Width * normalized.X, r.Y + r.Height * normalized.Y);
}
