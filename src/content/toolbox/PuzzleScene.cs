using System.Numerics;
using GameCore.Utils;
using Ropeburn.Content.Kits.Meshes;
using Ropeburn.Gameplay.Puzzle;
using Ropeburn.Gameplay.Utility;
using Ropeburn.Platform;
using Ropeburn.Platform.Physics;
using Ropeburn.Platform.Rendering;
using Ropeburn.Platform.Text;
using Ropeburn.Platform.Ui;

namespace Ropeburn.Content.Toolbox;

/// <summary>
/// The sliding-rows puzzle on a green table: five rows of five coloured pieces, the middle three by three
/// the win area where pieces stand full size. Drag a row sideways; pieces pushed off one end come in at the other.
/// </summary>
public static class PuzzleScene
{
    public const string Name = "Puzzle";

    /// <summary>Pieces stand from −Half to +Half on both axes.</summary>
    public const int Half = 2;

    /// <summary>The layer of the table top that the pointer rays are cast against.</summary>
    public const int GroundLayer = 8;

    /// <summary>The colours of the grid, row by row from the front (−z) to the back: every colour five times, mixed.</summary>
    private static readonly SlotColor[] Layout =
    [
        SlotColor.RED, SlotColor.BLUE, SlotColor.WHITE, SlotColor.GREEN, SlotColor.BLACK,
        SlotColor.GREEN, SlotColor.BLACK, SlotColor.RED, SlotColor.BLUE, SlotColor.WHITE,
        SlotColor.BLUE, SlotColor.WHITE, SlotColor.BLACK, SlotColor.RED, SlotColor.GREEN,
        SlotColor.BLACK, SlotColor.GREEN, SlotColor.BLUE, SlotColor.WHITE, SlotColor.RED,
        SlotColor.WHITE, SlotColor.RED, SlotColor.GREEN, SlotColor.BLACK, SlotColor.BLUE,
    ];

    public static void Build(Scene scene)
    {
        RenderSettings.Fog = false;
        RenderSettings.SkyTop = new Color(0.24f, 0.30f, 0.52f);
        RenderSettings.SkyHorizon = new Color(0.93f, 0.78f, 0.62f);
        RenderSettings.AmbientLight = new Color(0.50f, 0.50f, 0.58f);

        var world = new SceneObject("Puzzle");
        BuildCamera(world);
        var sun = Child(world, "Sun", Vector3.Zero);
        sun.Transform.LocalEulerAngles = new Vector3(55f, -30f, 0f);
        sun.AddComponent(new Light { Type = LightType.Directional, Color = new Color(1f, 0.94f, 0.84f), Intensity = 1.1f, Shadows = true });

        BuildTable(world);
        var grid = Child(world, "Grid", Vector3.Zero);
        grid.AddComponent(new SlotsGrid());
        for (var k = -Half; k <= Half; k++)
        {
            // Rows run along +x, their local z. (A piece on two crossing lines would always go to the first.)
            var row = Child(grid, $"Row {k + Half + 1}", new Vector3(0f, 0f, k));
            row.Transform.LocalEulerAngles = new Vector3(0f, 90f, 0f);
            row.AddComponent(new SlotsLine { groundLayer = 1 << GroundLayer });
        }
        var pieces = Child(grid, "Pieces", Vector3.Zero);
        for (var z = -Half; z <= Half; z++)
        {
            for (var x = -Half; x <= Half; x++)
                BuildPiece(pieces, Layout[((z + Half) * ((2 * Half) + 1)) + x + Half], new Vector3(x, 0f, z));
        }
        BuildWinArea(grid);
        BuildHint(world);
    }

    private static void BuildPiece(SceneObject parent, SlotColor color, Vector3 at)
    {
        var piece = Child(parent, $"Piece {color}", at);
        piece.AddComponent(new Rigidbody { IsKinematic = true, UseGravity = false });
        piece.AddComponent(new BoxCollider { Size = new Vector3(0.9f, 0.4f, 0.9f), Center = new Vector3(0f, 0.2f, 0f) });
        piece.AddComponent(new Slot { color = color });
    }

    private static void BuildWinArea(SceneObject grid)
    {
        var area = Child(grid, "Win Area", new Vector3(0f, 0.2f, 0f));
        area.AddComponent(new BoxCollider { IsTrigger = true, Size = new Vector3(2.6f, 0.6f, 2.6f) });
        area.AddComponent(new WinArea());
        var b = new MeshBuilder();
        // A gold frame around the three by three in the middle, so the player sees where pieces grow.
        const float edge = 1.56f;
        var gold = PuzzlePieces.Hex("#FFC531");
        for (var side = -1; side <= 1; side += 2)
        {
            using (b.Push(new Vector3(0f, -0.08f, side * edge)))
                Primitives.Box(b, new Vector3((2f * edge) + 0.12f, 0.05f, 0.12f), Surface.Trim, gold, 0.02f);
            using (b.Push(new Vector3(side * edge, -0.08f, 0f)))
                Primitives.Box(b, new Vector3(0.12f, 0.05f, 2f * edge), Surface.Trim, gold, 0.02f);
        }
        var frame = Prop(area, "Frame", b.Build("Win Frame"));
        // Gold and cream stripes run round the frame, so the area reads as the place where pieces count.
        var stripes = new Material(ShaderKind.Lit, "Win Frame Stripes") { MainTexture = Stripes(), MainTextureScale = new Vector2(3f, 3f), Glossiness = 0.6f };
        frame.GetComponent<MeshRenderer>()!.SharedMaterials = [stripes];
        frame.AddComponent(new MaterialOffsetModificator { mat = stripes, speed = new Vector2(0.35f, 0.35f) });
    }

    /// <summary>Diagonal gold and cream stripes that repeat.</summary>
    private static Texture2D Stripes()
    {
        const int size = 32;
        var rgba = new byte[size * size * 4];
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                var gold = ((x + y) / (size / 4)) % 2 == 0;
                var i = ((y * size) + x) * 4;
                (rgba[i], rgba[i + 1], rgba[i + 2], rgba[i + 3]) = gold ? ((byte)255, (byte)197, (byte)49, (byte)255) : ((byte)255, (byte)246, (byte)229, (byte)255);
            }
        }
        return new Texture2D(size, size, rgba, "Stripes") { Wrap = TextureWrap.Repeat };
    }

    private static void BuildTable(SceneObject world)
    {
        var table = Child(world, "Table", new Vector3(0f, -0.05f, 0f));
        table.Layer = GroundLayer;
        table.AddComponent(new BoxCollider { Size = new Vector3(40f, 0.1f, 40f) });
        var b = new MeshBuilder();
        Primitives.Box(b, new Vector3(40f, 0.1f, 40f), Surface.Matte, PuzzlePieces.Hex("#3A6E4C"), 0f);
        using (b.Push(new Vector3(0f, 0.06f, 0f)))
            Primitives.RoundedBox(b, new Vector3(5.6f, 0.06f, 5.6f), 0.25f, 4, Surface.Matte, PuzzlePieces.Hex("#B9824D"));
        using (b.Push(new Vector3(0f, 0.09f, 0f)))
            Primitives.RoundedBox(b, new Vector3(5.2f, 0.02f, 5.2f), 0.2f, 4, Surface.Matte, PuzzlePieces.Hex("#8A5634"));
        Prop(table, "Board", b.Build("Board"));
    }

    private static void BuildCamera(SceneObject world)
    {
        var eye = Child(world, "Main Camera", new Vector3(0f, 7.6f, -6.4f));
        eye.Tag = Camera.MainCameraTag;
        eye.Transform.LookAt(new Vector3(0f, 0f, 0.2f));
        eye.AddComponent(new Camera { FieldOfView = 40f, NearClipPlane = 0.3f, FarClipPlane = 100f, ClearFlags = CameraClearFlags.Sky });
        eye.AddComponent(new MainCamera());
    }

    private static void BuildHint(SceneObject world)
    {
        var canvas = Canvas.Create("Puzzle HUD", new Vector2(1280f, 720f));
        canvas.Transform.SetParent(world.Transform, keepWorld: false);
        var rt = RectTransform.Create("Hint", canvas.Transform);
        rt.AnchorMin = rt.AnchorMax = new Vector2(0.5f, 0.93f);
        rt.SizeDelta = new Vector2(900f, 80f);
        rt.SceneObject.AddComponent(new Label
        {
            Text = "SLIDE THE ROWS",
            FontSize = 44f,
            Alignment = TextAnchor.MiddleCenter,
            Color = Color.White,
            OutlineColor = Color.FromHex("#1B2440"),
            OutlineWidth = 6f,
        });
    }

    private static SceneObject Child(SceneObject parent, string name, Vector3 localPosition)
    {
        var obj = new SceneObject(name);
        obj.Transform.SetParent(parent.Transform, keepWorld: false);
        obj.Transform.LocalPosition = localPosition;
        return obj;
    }

    private static SceneObject Prop(SceneObject parent, string name, MeshData data)
    {
        var obj = Child(parent, name, Vector3.Zero);
        obj.AddComponent(new MeshFilter { Mesh = data.ToMesh() });
        obj.AddComponent(new MeshRenderer { SharedMaterials = SurfaceMaterials.For(data) });
        return obj;
    }
}
