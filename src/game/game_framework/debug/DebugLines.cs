using System.Numerics;
using Ropeburn.Platform;

namespace Ropeburn.GameFramework;

/// <summary>
/// The lines asked for by <see cref="Debug.DrawLine"/> during a frame, kept until the next frame begins so that
/// the renderer, which draws after the frame, can show them. Main thread only.
/// </summary>
public static class DebugLines
{
    private static readonly List<(Vector3 Start, Vector3 End)> Segments = [];
    private static bool hooked;

    /// <summary>This frame's lines, world space.</summary>
    public static IReadOnlyList<(Vector3 Start, Vector3 End)> Current => Segments;

    public static void Add(Vector3 start, Vector3 end)
    {
        if (!hooked)
        {
            hooked = true;
            GameLoop.Hooks.Add(LoopPhase.Input, "debug lines", Segments.Clear);
        }
        Segments.Add((start, end));
    }
}
