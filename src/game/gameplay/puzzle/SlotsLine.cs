using System.Numerics;
using Ropeburn.Gameplay.Utility;
using Ropeburn.Platform;
using Ropeburn.Platform.Physics;
using Ropeburn.Platform.Tweening;

namespace Ropeburn.Gameplay.Puzzle;

/// <summary>
/// One straight line of puzzle pieces along its local z axis. Pressing a piece and dragging along the line
/// slides the whole line with the pointer; pieces that leave one end come back at the other; on release the
/// line snaps to whole units in a quarter second and tells the grid it has come to rest. Only one line at a
/// time leaves its rest, because <see cref="inputEnabled"/> is shared.
/// </summary>
public sealed class SlotsLine : Actor
{
    private const float RayLength = 1000f;
    private const float DragStart = 0.21f;
    private const float AlongAngle = 25f;
    private const float SnapSeconds = 0.25f;
    private const float OnLine = 0.1f;

    /// <summary>No line is being dragged or snapping.</summary>
    public static bool inputEnabled = true;

    public int groundLayer = Physics.DefaultRaycastLayers;
    public event Action? onIdle;
    public Slot[] slots = [];
    public Vector3 startInputPos;
    public bool inputDown;
    public bool isDragging;
    public Vector3 minPos;
    public Vector3 maxPos;
    public Vector3[] startPositions = [];
    private readonly List<Slot> taken = [];
    private bool holdsInput;

    public void RefreshLine(List<Slot> allSlots)
    {
        taken.Clear();
        foreach (var s in allSlots)
        {
            if (MathF.Abs(Transform.InverseTransformPoint(s.Transform.Position).X) <= OnLine)
                taken.Add(s);
        }
        foreach (var s in slots)
            s.onMouseDown -= SlotOnMouseDown;
        taken.Sort(SortSlots);
        slots = [.. taken];
        startPositions = new Vector3[slots.Length];
        for (var i = 0; i < slots.Length; i++)
        {
            var p = Transform.InverseTransformPoint(slots[i].Transform.Position);
            if (p.Z < minPos.Z)
                minPos = p;
            else if (p.Z > maxPos.Z)
                maxPos = p;
            startPositions[i] = slots[i].Transform.Position;
            slots[i].onMouseDown += SlotOnMouseDown;
        }
        taken.Clear();
    }

    public int SortSlots(Slot a, Slot b) =>
        Transform.InverseTransformPoint(a.Transform.Position).Z.CompareTo(Transform.InverseTransformPoint(b.Transform.Position).Z);

    public void SlotOnMouseDown()
    {
        if (!inputEnabled || !GroundPoint(out var point))
            return;
        startInputPos = point;
        for (var i = 0; i < slots.Length; i++)
            startPositions[i] = slots[i].Transform.Position;
        inputDown = true;
        inputEnabled = false;
        holdsInput = true;
    }

    /// <summary>Where the pointer ray meets the ground, at the line's height.</summary>
    private bool GroundPoint(out Vector3 point)
    {
        point = default;
        var camera = MainCamera.Instance?.camera;
        if (camera is null)
            return false;
        var ray = camera.ScreenPointToRay(Input.MousePosition);
        if (!Physics.Raycast(ray.Origin, ray.Direction, out var hit, RayLength, groundLayer, QueryTriggerInteraction.Ignore))
            return false;
        point = new Vector3(hit.Point.X, Transform.Position.Y, hit.Point.Z);
        return true;
    }

    protected override void OnUpdate()
    {
        if (!inputDown)
            return;
        var current = GroundPoint(out var p) ? p : startInputPos;
        var d = current - startInputPos;
        var forward = Transform.Forward;
        var angle = MathX.Angle(d, forward);
        if (isDragging)
        {
            var along = forward * Vector3.Dot(d, forward);
            for (var i = 0; i < slots.Length; i++)
                slots[i].Transform.Position = startPositions[i] + along;
            CheckBounds();
        }
        else if (d.Length() > DragStart)
        {
            if (angle < AlongAngle || angle > 180f - AlongAngle)
                isDragging = true;
            else
            {
                // Moved across the line: the press is given up and the line stays where it was.
                inputDown = false;
                ClampCompleted();
                return;
            }
        }
        if (!Input.GetMouseButton(0))
        {
            ClampPosition();
            inputDown = false;
            isDragging = false;
        }
    }

    public void CheckBounds()
    {
        if (slots.Length == 0)
            return;
        var forward = Transform.Forward;
        var first = slots[0];
        var last = slots[^1];
        if (Transform.InverseTransformPoint(first.Transform.Position).Z < minPos.Z)
        {
            first.Transform.Position = last.Transform.Position + forward;
            ShiftLeft(slots);
            for (var i = 0; i < startPositions.Length; i++)
                startPositions[i] += forward;
        }
        else if (Transform.InverseTransformPoint(last.Transform.Position).Z > maxPos.Z)
        {
            last.Transform.Position = first.Transform.Position - forward;
            ShiftRight(slots);
            for (var i = 0; i < startPositions.Length; i++)
                startPositions[i] -= forward;
        }
    }

    public void ClampPosition()
    {
        if (slots.Length == 0)
        {
            ClampCompleted();
            return;
        }
        for (var i = 0; i < slots.Length; i++)
        {
            var t = slots[i].Transform;
            var tween = t.MoveTo(Round(t.Position), SnapSeconds);
            if (i == slots.Length - 1)
                tween.OnComplete(ClampCompleted);
        }
    }

    public void ClampCompleted()
    {
        inputEnabled = true;
        holdsInput = false;
        CheckBounds();
        onIdle?.Invoke();
    }

    internal static Vector3 Round(Vector3 v) => new(MathF.Round(v.X), MathF.Round(v.Y), MathF.Round(v.Z));

    /// <summary>Moves every entry one place towards the front; the first becomes the last.</summary>
    public static void ShiftLeft<T>(T[] array)
    {
        if (array.Length < 2)
            return;
        var first = array[0];
        Array.Copy(array, 1, array, 0, array.Length - 1);
        array[^1] = first;
    }

    /// <summary>Moves every entry one place towards the back; the last becomes the first.</summary>
    public static void ShiftRight<T>(T[] array)
    {
        if (array.Length < 2)
            return;
        var last = array[^1];
        Array.Copy(array, 0, array, 1, array.Length - 1);
        array[0] = last;
    }

    protected override void OnDestroy()
    {
        // A line that dies while dragged or snapping must not leave every other line locked.
        if (holdsInput)
            inputEnabled = true;
    }
}
