using System.Numerics;

namespace Ropeburn.Platform;

/// <summary>
/// What the player is pressing this frame. The left mouse button and a finger are touches; a held Space is a
/// touch without a position; Escape is <see cref="Key.Back"/>. A press and a release that arrive inside one
/// frame still count: the release is held back to the next frame. A press outside the screen's safe area (in the
/// bars of a window of another shape) is not a touch. Read on the main thread.
/// </summary>
public static class Input
{
    /// <summary>The id of the touch that a held Space makes.</summary>
    public const int SpaceTouchId = -1;

    private const float AxisSpeed = 3f;

    private static readonly List<Touch> Touches = [];
    private static readonly Dictionary<int, Vector2> PointersDown = [];
    private static readonly Dictionary<int, Vector2> LastPositions = [];
    private static readonly HashSet<Key> Held = [];
    private static readonly HashSet<Key> DownThisFrame = [];
    private static readonly HashSet<Key> UpThisFrame = [];
    private static readonly HashSet<int> PointerDownThisFrame = [];
    private static readonly HashSet<int> PointerUpThisFrame = [];
    private static readonly List<InputFeed.Event> Carry = [];
    private static readonly List<InputFeed.Event> Pending = [];
    private static float horizontal;

    public static InputFeed Feed { get; } = new();

    public static int TouchCount => Touches.Count;

    public static Touch GetTouch(int index) => Touches[index];

    /// <summary>The last known pointer position (bottom-left origin, pixels).</summary>
    public static Vector2 MousePosition { get; private set; }

    /// <summary>Wheel notches of this frame; positive scrolls up.</summary>
    public static float ScrollDelta { get; private set; }

    public static string TextThisFrame { get; private set; } = string.Empty;

    /// <summary>Whether any touch is held, Space included.</summary>
    public static bool IsTouching => Touches.Count > 0;

    /// <summary>When false, pointer and key events are read but dropped, as while the window is not ours.</summary>
    public static bool Enabled { get; set; } = true;

    public static bool GetMouseButton(int button) => button == 0 && PointersDown.ContainsKey(InputFeed.MouseId);

    public static bool GetMouseButtonDown(int button) => button == 0 && PointerDownThisFrame.Contains(InputFeed.MouseId);

    public static bool GetMouseButtonUp(int button) => button == 0 && PointerUpThisFrame.Contains(InputFeed.MouseId);

    public static bool GetKey(Key key) => Held.Contains(key);

    public static bool GetKeyDown(Key key) => DownThisFrame.Contains(key);

    public static bool GetKeyUp(Key key) => UpThisFrame.Contains(key);

    /// <summary>Takes this frame's press of a key for one handler: nothing that reads later sees it pressed.</summary>
    public static void UseKeyDown(Key key) => DownThisFrame.Remove(key);

    /// <summary>"Horizontal": -1..1 from the arrow keys and A/D, eased in and out; other names read 0.</summary>
    public static float GetAxis(string name) => name == "Horizontal" ? horizontal : 0f;

    /// <summary>"Horizontal" without easing: -1, 0 or 1.</summary>
    public static float GetAxisRaw(string name) => name == "Horizontal" ? RawHorizontal() : 0f;

    private static float RawHorizontal() =>
        (Held.Contains(Key.Right) || Held.Contains(Key.D) ? 1f : 0f) - (Held.Contains(Key.Left) || Held.Contains(Key.A) ? 1f : 0f);

    /// <summary>Reads the queued events into this frame's state; run by the loop first thing.</summary>
    internal static void BeginFrame()
    {
        DownThisFrame.Clear();
        UpThisFrame.Clear();
        PointerDownThisFrame.Clear();
        PointerUpThisFrame.Clear();
        ScrollDelta = 0f;
        TextThisFrame = string.Empty;
        for (var i = Touches.Count - 1; i >= 0; i--)
        {
            if (Touches[i].Phase == TouchPhase.Ended)
                Touches.RemoveAt(i);
            else
                Touches[i] = Touches[i] with { Phase = TouchPhase.Stationary, Delta = Vector2.Zero };
        }

        // Events held back last frame come first, then the new ones; a release of something pressed in this
        // same frame stops the reading so that the press is seen for one frame.
        var pending = Pending;
        pending.Clear();
        pending.AddRange(Carry);
        Carry.Clear();
        while (Feed.Queue.TryDequeue(out var e))
            pending.Add(e);
        var stopAt = pending.Count;
        for (var i = 0; i < pending.Count; i++)
        {
            var e = pending[i];
            if ((e.Kind == InputFeed.Kind.PointerUp && PointerDownThisFrame.Contains(e.Id)) ||
                (e.Kind == InputFeed.Kind.KeyUp && DownThisFrame.Contains(e.Key)))
            {
                stopAt = i;
                break;
            }
            Apply(e);
        }
        for (var i = stopAt; i < pending.Count; i++)
            Carry.Add(pending[i]);

        var target = RawHorizontal();
        horizontal = MathX.MoveTowards(horizontal, target, AxisSpeed * Time.UnscaledDelta);
        if (target != 0f && MathF.Sign(target) != MathF.Sign(horizontal) && horizontal != 0f)
            horizontal = 0f;
    }

    /// <summary>Lets go of everything, as when the window loses focus.</summary>
    public static void ReleaseAll()
    {
        foreach (var id in PointersDown.Keys.ToList())
            Feed.PointerUp(PointersDown[id], id);
        foreach (var k in Held.ToList())
            Feed.KeyUp(k);
    }

    private static void Apply(InputFeed.Event e)
    {
        if (!Enabled && e.Kind is not InputFeed.Kind.PointerUp and not InputFeed.Kind.KeyUp)
            return;
        switch (e.Kind)
        {
            case InputFeed.Kind.PointerDown:
                MousePosition = e.Position;
                // A press in the bars beside the game is no touch; a touch that starts in the game and strays into them stays one.
                if (PointersDown.ContainsKey(e.Id) || !Screen.InSafeArea(e.Position))
                    break;
                PointersDown[e.Id] = e.Position;
                LastPositions[e.Id] = e.Position;
                PointerDownThisFrame.Add(e.Id);
                SetTouch(new Touch(e.Id, e.Position, Vector2.Zero, TouchPhase.Began, true));
                break;
            case InputFeed.Kind.PointerMove:
                MousePosition = e.Position;
                if (PointersDown.ContainsKey(e.Id))
                {
                    var last = LastPositions[e.Id];
                    LastPositions[e.Id] = e.Position;
                    PointersDown[e.Id] = e.Position;
                    var phase = FindTouch(e.Id) is { Phase: TouchPhase.Began } ? TouchPhase.Began : TouchPhase.Moved;
                    var prev = FindTouch(e.Id)?.Delta ?? Vector2.Zero;
                    SetTouch(new Touch(e.Id, e.Position, prev + (e.Position - last), phase, true));
                }
                break;
            case InputFeed.Kind.PointerUp:
                if (!PointersDown.Remove(e.Id))
                    break;
                LastPositions.Remove(e.Id);
                PointerUpThisFrame.Add(e.Id);
                MousePosition = e.Position;
                SetTouch(new Touch(e.Id, e.Position, Vector2.Zero, TouchPhase.Ended, true));
                break;
            case InputFeed.Kind.KeyDown:
                if (Held.Add(e.Key))
                {
                    DownThisFrame.Add(e.Key);
                    if (e.Key == Key.Space)
                        SetTouch(new Touch(SpaceTouchId, default, Vector2.Zero, TouchPhase.Began, false));
                }
                break;
            case InputFeed.Kind.KeyUp:
                if (Held.Remove(e.Key))
                {
                    UpThisFrame.Add(e.Key);
                    if (e.Key == Key.Space)
                        SetTouch(new Touch(SpaceTouchId, default, Vector2.Zero, TouchPhase.Ended, false));
                }
                break;
            case InputFeed.Kind.Wheel:
                ScrollDelta += e.Amount;
                break;
            case InputFeed.Kind.Text:
                TextThisFrame += e.Text;
                break;
        }
    }

    private static Touch? FindTouch(int id)
    {
        foreach (var t in Touches)
        {
            if (t.Id == id)
                return t;
        }
        return null;
    }

    private static void SetTouch(Touch touch)
    {
        for (var i = 0; i < Touches.Count; i++)
        {
            if (Touches[i].Id == touch.Id)
            {
                Touches[i] = touch;
                return;
            }
        }
        Touches.Add(touch);
    }
}
