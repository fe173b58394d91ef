using System.Numerics;
using Ropeburn.Platform;
using Ropeburn.Platform.Text;
using SkiaSharp;

namespace GameCore.Utils;

/// <summary>
/// An overlay for setting scenes up: it keeps the rectangles that a mesh-merging tool records, with the
/// colours they would be drawn in. In a running game it removes its own object at once.
/// </summary>
public sealed class MeshMergerVisualization : Actor
{
    public static List<FourPoint> chunks = [];
    public static List<FourPoint> items = [];
    public static Vector3 _colorVector2 = new(1f, 0f, 0f);
    public static int textColor = 1;

    private const float LabelSize = 15f;

    /// <summary>The style of the overlay's labels, made with the component; <see cref="SetTextStyle"/> sets it for a drawing.</summary>
    public TextStyle myStyle = new();

    public static void AddChunk(float max_x, float min_x, float max_z, float min_z, int group)
    {
        chunks.Add(new FourPoint(max_x, min_x, max_z, min_z, group));
        FourPoint.maxGroup = Math.Max(FourPoint.maxGroup, group);
    }

    public static void AddChunk(Vector4 vec, int group) => AddChunk(vec.X, vec.Y, vec.Z, vec.W, group);

    public static void AddItemToChank(float max_x, float min_x, float max_z, float min_z, int group)
    {
        items.Add(new FourPoint(max_x, min_x, max_z, min_z, group));
        FourPoint.maxGroup = Math.Max(FourPoint.maxGroup, group);
    }

    public static void DeleteChunks()
    {
        chunks = [];
        items = [];
    }

    public static void SwapColour()
    {
        _colorVector2 = new Vector3(_colorVector2.Y, _colorVector2.X, 0f);
        textColor = textColor == 1 ? 0 : 1;
    }

    /// <summary>The box a recorded rectangle is drawn as: centre and size, one metre high.</summary>
    public static (Vector3 Centre, Vector3 Size) Box(FourPoint p) =>
        ((new Vector3(p.max_x, 0f, p.max_z) + new Vector3(p.min_x, 0f, p.min_z)) / 2f,
         new Vector3(MathF.Abs(p.max_x - p.min_x), 1f, MathF.Abs(p.max_z - p.min_z)));

    public static Color ChunkColor(FourPoint p)
    {
        var g = Share(p.group);
        return new Color(MathF.Abs(_colorVector2.X - g), 0f, MathF.Abs(_colorVector2.Y - g));
    }

    public static Color ItemColor(FourPoint p)
    {
        var g = Share(p.group);
        return new Color(MathF.Abs(_colorVector2.Y - g), 0.5f, MathF.Abs(_colorVector2.X - g));
    }

    /// <summary>Sets the labels' style for a drawing: size 15, white while <see cref="textColor"/> is 1, black while it is 0.</summary>
    public TextStyle SetTextStyle()
    {
        var grey = (byte)(textColor == 1 ? 255 : 0);
        myStyle = myStyle with { FontSize = LabelSize, Color = new SKColor(grey, grey, grey) };
        return myStyle;
    }

    private static float Share(int group) => FourPoint.maxGroup == 0 ? 0f : group / (float)FourPoint.maxGroup;

    protected override void OnCreate() => SceneObject.Destroy(SceneObject);
}
