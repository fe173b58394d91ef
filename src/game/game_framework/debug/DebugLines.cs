using System.Numerics;
using Ropeburn.Platform;
using Ropeburn.Platform.Rendering;

namespace Ropeburn.GameFramework;

/// <summary>
/// Draws the lines asked for by <see cref="Debug.DrawLine"/> for one frame: each is a thin line renderer, kept
/// in a pool on a persistent object and switched off again when the next frame begins. Main thread only.
/// </summary>
public static class DebugLines
{
    private const float Width = 0.03f;

    private static readonly List<LineRenderer> Lines = [];
    private static readonly Vector3[] Ends = new Vector3[2];
    private static SceneObject? holder;
    private static Material? material;
    private static int used;
    private static bool hooked;

    /// <summary>How many lines are drawn this frame.</summary>
    public static int Count => used;

    public static LineRenderer Get(int index) => Lines[index];

    public static void Add(Vector3 start, Vector3 end)
    {
        if (!hooked)
        {
            hooked = true;
            GameLoop.Hooks.Add(LoopPhase.Input, "debug lines", Clear);
        }
        if (holder is null || holder.IsDestroyed)
        {
            holder = new SceneObject("Debug lines");
            SceneObject.DontDestroyOnLoad(holder);
            Lines.Clear();
            used = 0;
        }
        if (used == Lines.Count)
            Lines.Add(MakeLine(holder));
        var line = Lines[used++];
        Ends[0] = start;
        Ends[1] = end;
        line.SetPositions(Ends);
        line.SceneObject.SetActive(true);
    }

    private static void Clear()
    {
        for (var i = 0; i < used; i++)
        {
            if (!Lines[i].IsDestroyed)
                Lines[i].SceneObject.SetActive(false);
        }
        used = 0;
    }

    private static LineRenderer MakeLine(SceneObject parent)
    {
        var obj = new SceneObject("Debug line");
        obj.Transform.SetParent(parent.Transform);
        var line = obj.AddComponent<LineRenderer>();
        line.SharedMaterial = material ??= new Material(ShaderKind.Unlit, "Debug line") { Color = new Color(1f, 0.9f, 0.1f, 1f) };
        line.StartWidth = Width;
        line.EndWidth = Width;
        line.ShadowCastingMode = ShadowCastingMode.Off;
        return line;
    }
}
