using System.Numerics;

namespace Ropeburn.Platform.Ui;

/// <summary>
/// The transform of everything on a canvas: a rectangle placed relative to its parent's rectangle by
/// anchors (fractions of the parent, lower-left origin), a pivot (the point of its own rectangle that
/// the position moves) and a size added to the anchored span. When the parent's rectangle changes, the
/// anchored position is kept, so anchored layouts follow the window from 4:3 to 21:9.
/// </summary>
public class RectTransform : Transform, ICopyable
{
    Vector2 anchorMin = new(0.5f);
    Vector2 anchorMax = new(0.5f);
    Vector2 pivot = new(0.5f);
    Vector2 sizeDelta = new(100, 100);
    // The point of the parent that anchoredPosition is measured from, as it was last applied to LocalPosition.
    Vector2 reference;
    Transform? referenceParent;
    Rect rectCache;
    int rectCacheVersion = -1;
    Matrix4x4 inverseWorld;
    int inverseVersion = -1;

    /// <summary>Bumped when the rectangle's size or placement changes, so graphics and layouts can skip unchanged work.</summary>
    public int RectVersion { get; private set; }

    /// <summary>A copy keeps the rectangle: its anchors, pivot, size and anchored position, not only its local placement.</summary>
    public void CopyTo(Transform target)
    {
        if (target is not RectTransform copy) return;
        var position = AnchoredPosition;
        copy.AnchorMin = anchorMin;
        copy.AnchorMax = anchorMax;
        copy.Pivot = pivot;
        copy.SizeDelta = sizeDelta;
        copy.AnchoredPosition = position;
    }

    /// <summary>Makes an active object with a rectangle under <paramref name="parent"/>, keeping its local placement.</summary>
    public static RectTransform Create(string name, Transform? parent = null)
    {
        var rt = new RectTransform();
        var obj = new SceneObject(name, rt);
        if (parent != null)
        {
            rt.SetParent(parent, keepWorld: false);
            rt.AnchoredPosition = Vector2.Zero;
            obj.Layer = parent.SceneObject.Layer;
        }
        return rt;
    }

    public Vector2 AnchorMin
    {
        get => anchorMin;
        set => Change(ref anchorMin, value);
    }

    public Vector2 AnchorMax
    {
        get => anchorMax;
        set => Change(ref anchorMax, value);
    }

    public Vector2 Pivot
    {
        get => pivot;
        set => Change(ref pivot, value);
    }

    public Vector2 SizeDelta
    {
        get => sizeDelta;
        set
        {
            if (sizeDelta == value) return;
            sizeDelta = value;
            RectChanged();
        }
    }

    /// <summary>Where the pivot sits relative to the anchors' reference point, in the parent's units.</summary>
    public Vector2 AnchoredPosition
    {
        get
        {
            SyncReference();
            return new Vector2(LocalPosition.X, LocalPosition.Y) - reference;
        }
        set
        {
            SyncReference();
            var p = value + reference;
            var local = LocalPosition;
            if (local.X == p.X && local.Y == p.Y) return;
            LocalPosition = new Vector3(p, local.Z);
            RectVersion++;
        }
    }

    public Vector3 AnchoredPosition3D
    {
        get => new(AnchoredPosition, LocalPosition.Z);
        set
        {
            AnchoredPosition = new Vector2(value.X, value.Y);
            LocalPosition = LocalPosition with { Z = value.Z };
        }
    }

    /// <summary>The lower-left corner relative to the lower-left anchor.</summary>
    public Vector2 OffsetMin
    {
        get => AnchoredPosition - sizeDelta * pivot;
        set
        {
            var offset = value - OffsetMin;
            sizeDelta -= offset;
            AnchoredPosition += offset * (Vector2.One - pivot);
            RectChanged();
        }
    }

    /// <summary>The upper-right corner relative to the upper-right anchor.</summary>
    public Vector2 OffsetMax
    {
        get => AnchoredPosition + sizeDelta * (Vector2.One - pivot);
        set
        {
            var offset = value - OffsetMax;
            sizeDelta += offset;
            AnchoredPosition += offset * pivot;
            RectChanged();
        }
    }

    /// <summary>The rectangle in its own units, with the pivot at the origin.</summary>
    public Rect Rect
    {
        get
        {
            // Any change that could move it (its own values, the parent's rectangle, a new parent) bumps the version.
            if (rectCacheVersion == RectVersion && referenceParent == Parent) return rectCache;
            var size = ParentSize() * (anchorMax - anchorMin) + sizeDelta;
            rectCache = new Rect(-pivot.X * size.X, -pivot.Y * size.Y, size.X, size.Y);
            rectCacheVersion = RectVersion;
            return rectCache;
        }
    }

    /// <summary>World to local, kept until this or a parent moves, for pointer tests that run every frame.</summary>
    Matrix4x4 InverseWorld
    {
        get
        {
            if (inverseVersion != Version)
            {
                inverseWorld = WorldToLocal;
                inverseVersion = Version;
            }
            return inverseWorld;
        }
    }

    /// <summary>The corners in world units: lower left, upper left, upper right, lower right.</summary>
    public void GetWorldCorners(Span<Vector3> corners)
    {
        var r = Rect;
        var m = LocalToWorld;
        corners[0] = Vector3.Transform(new Vector3(r.X, r.Y, 0), m);
        corners[1] = Vector3.Transform(new Vector3(r.X, r.YMax, 0), m);
        corners[2] = Vector3.Transform(new Vector3(r.XMax, r.YMax, 0), m);
        corners[3] = Vector3.Transform(new Vector3(r.XMax, r.Y, 0), m);
    }

    /// <summary>The window pixels that the rectangle covers (its bounding box when rotated); overlay canvases are in window pixels.</summary>
    public Rect ScreenRect
    {
        get
        {
            Span<Vector3> c = stackalloc Vector3[4];
            GetWorldCorners(c);
            var min = new Vector2(MathF.Min(MathF.Min(c[0].X, c[1].X), MathF.Min(c[2].X, c[3].X)), MathF.Min(MathF.Min(c[0].Y, c[1].Y), MathF.Min(c[2].Y, c[3].Y)));
            var max = new Vector2(MathF.Max(MathF.Max(c[0].X, c[1].X), MathF.Max(c[2].X, c[3].X)), MathF.Max(MathF.Max(c[0].Y, c[1].Y), MathF.Max(c[2].Y, c[3].Y)));
            return Rect.FromMinMax(min, max);
        }
    }

    /// <summary>Whether a window point falls inside the rectangle, however it is rotated or scaled.</summary>
    public bool ContainsScreenPoint(Vector2 screen)
    {
        var local = Vector3.Transform(new Vector3(screen, 0), InverseWorld);
        var r = Rect;
        return local.X >= r.X && local.X <= r.XMax && local.Y >= r.Y && local.Y <= r.YMax;
    }

    /// <summary>A window point in this rectangle's own units, pivot at the origin.</summary>
    public Vector2 ScreenToLocal(Vector2 screen)
    {
        var local = Vector3.Transform(new Vector3(screen, 0), InverseWorld);
        return new Vector2(local.X, local.Y);
    }

    /// <summary>Sets the width (axis 0) or height (axis 1) without moving the anchors.</summary>
    public void SetSizeWithCurrentAnchors(int axis, float size)
    {
        var parent = ParentSize();
        var d = sizeDelta;
        if (axis == 0) d.X = size - parent.X * (anchorMax.X - anchorMin.X);
        else d.Y = size - parent.Y * (anchorMax.Y - anchorMin.Y);
        SizeDelta = d;
    }

    /// <summary>
    /// Anchors the rectangle to one corner of its parent on one axis and places it <paramref name="inset"/>
    /// from that edge with the given size; layouts place their children this way. Edge 0 is the lower or
    /// left edge of the axis, 1 the upper or right one.
    /// </summary>
    public void SetInsetAndSizeFromParentEdge(int axis, int edge, float inset, float size)
    {
        var anchor = edge == 0 ? 0f : 1f;
        var min = anchorMin;
        var max = anchorMax;
        var d = sizeDelta;
        SetAxis(ref min, axis, anchor);
        SetAxis(ref max, axis, anchor);
        SetAxis(ref d, axis, size);
        var p = Axis(pivot, axis);
        var along = edge == 0 ? inset + size * p : -inset - size * (1 - p);
        // Layouts call this every frame; when nothing moves, nothing below needs telling.
        if (min == anchorMin && max == anchorMax && d == sizeDelta && referenceParent == Parent && Axis(AnchoredPosition, axis) == along) return;
        anchorMin = min;
        anchorMax = max;
        sizeDelta = d;
        SyncReference(force: true);
        var pos = AnchoredPosition;
        SetAxis(ref pos, axis, along);
        AnchoredPosition = pos;
        RectChanged();
    }

    /// <summary>Stretches the rectangle over the whole parent.</summary>
    public void Stretch()
    {
        anchorMin = Vector2.Zero;
        anchorMax = Vector2.One;
        sizeDelta = Vector2.Zero;
        SyncReference(force: true);
        AnchoredPosition = Vector2.Zero;
        RectChanged();
    }

    internal static float Axis(Vector2 v, int axis) => axis == 0 ? v.X : v.Y;

    internal static void SetAxis(ref Vector2 v, int axis, float value)
    {
        if (axis == 0) v.X = value;
        else v.Y = value;
    }

    protected override void OnParentChanged()
    {
        // A new parent means a new reference point; the local position was set by the caller and stays.
        referenceParent = Parent;
        reference = ComputeReference();
        RectChanged();
    }

    void Change(ref Vector2 field, Vector2 value)
    {
        if (field == value) return;
        field = value;
        RectChanged();
    }

    /// <summary>Moves the local position with the reference point so the anchored position stays, then tells the children.</summary>
    void RectChanged()
    {
        SyncReference(force: true);
        RectVersion++;
        for (var i = 0; i < ChildCount; i++)
        {
            if (GetChild(i) is RectTransform child) child.ParentRectChanged();
        }
    }

    void ParentRectChanged() => RectChanged();

    void SyncReference(bool force = false)
    {
        if (!force && referenceParent == Parent) return;
        var next = ComputeReference();
        if (referenceParent == Parent && next != reference)
        {
            var local = LocalPosition;
            LocalPosition = new Vector3(local.X + next.X - reference.X, local.Y + next.Y - reference.Y, local.Z);
        }
        referenceParent = Parent;
        reference = next;
    }

    Vector2 ComputeReference()
    {
        if (Parent is not RectTransform parent) return Vector2.Zero;
        var r = parent.Rect;
        var anchor = anchorMin + (anchorMax - anchorMin) * pivot;
        return new Vector2(r.X + r.Width * anchor.X, r.Y + r.Height * anchor.Y);
    }

    Vector2 ParentSize() => Parent is RectTransform parent ? parent.Rect.Size : Vector2.Zero;
}
