/*
 * Builds the object tree behind the crates controller: a container far below the level, its
 * camera, backdrop, floor and lamps, and three chests on one spot. Template's delegate does the
 * work in order: it registers the animation events, puts the container on the stage's layer, fills
 * it, and last adds the controller with references to the finished chests. Each chest joins the
 * meshes of CrateModels and the pictures of CrateArt to the animator of CrateMotion, whose tracks
 * find the parts by name. Camera and lamps both mask for the one layer, so anything added to the
 * stage must be on it to be seen and lit.
 */
using System.Numerics;
using Ropeburn.Content.Kits.Meshes;
using Ropeburn.Content.Kits.Pictures;
using Ropeburn.GameFramework;
using Ropeburn.Gameplay.Crates;
using Ropeburn.Platform;
using Ropeburn.Platform.Animation;
using Ropeburn.Platform.Particles;
using Ropeburn.Platform.Rendering;
using Ropeburn.Vehicles;

namespace Ropeburn.Content.Screens.Crates;

/// <summary>
/// The crates controller's template: a small stage far below the world, seen by a camera of its own that draws
/// over the level, with the three chests on it, a sunburst behind them and two lamps. Only the stage's layer is
/// drawn by its camera and lit by its lamps.
/// </summary>
public static class CratesStage
{
    /// <summary>The layer the stage is drawn on; the level's cameras are far from it.</summary>
    public const int Layer = 21;

    /// <summary>Above every level camera.</summary>
    public const float CameraDepth = 50f;

    /// <summary>
    /// Everything on the stage is placed relative to this point, so it can be moved without
    /// touching another position.
    /// </summary>
    public static readonly Vector3 Origin = new(0f, -1000f, 0f);

    /// <summary>
    /// Measured from the stage's origin, like LookAt. The pair gives a view from about 5.6 metres
    /// away, tilted down by some 11 degrees.
    /// </summary>
    public static readonly Vector3 CameraAt = new(0f, 2.0f, -5.5f);
    public static readonly Vector3 LookAt = new(0f, 0.95f, 0f);
    public const float FieldOfView = 34f;

    /// <summary>
    /// Each call makes a new Template; the tree itself is built by the delegate, which captures
    /// nothing.
    /// </summary>
    public static Template Template() => new("CratesController", static root =>
    {
        CrateMotion.RegisterEvents();
        var container = Child(root, "Crate Stage", Origin);
        // Has to come before any child is made: Child passes the layer on only from a parent that
        // already has it, and the root need not be on it.
        container.Layer = Layer;
        BuildView(container);
        var common = BuildCrate(container, CrateModels.Common);
        var rare = BuildCrate(container, CrateModels.Rare);
        var epic = BuildCrate(container, CrateModels.Epic);
        root.AddComponent(new CratesController
        {
            cratesWindow = new WindowConfig { template = CratesWindow.Template(), defaultOptions = new(0f, 0.3f) },
            common = common,
            rare = rare,
            epic = epic,
            cratesContainer = container,
        });
    });

    private static void BuildView(SceneObject stage)
    {
        var eye = Child(stage, "Crate Camera", CameraAt);
        // Both points are in the stage's space, so their difference is a direction that doesn't
        // depend on Origin.
        eye.Transform.LocalRotation = MathX.LookRotation(LookAt - CameraAt, Vector3.UnitY);
        // Clearing depth alone keeps the level's picture but lets the stage draw over it, however
        // near the level's surfaces were. The far plane of 60 leaves ample room for the backdrop,
        // 14.5 metres ahead along z.
        eye.AddComponent(new Camera
        {
            FieldOfView = FieldOfView,
            NearClipPlane = 0.3f,
            FarClipPlane = 60f,
            ClearFlags = CameraClearFlags.DepthOnly,
            Depth = CameraDepth,
            CullingMask = 1 << Layer,
        });

        // 34 by 19 is close to the 16:9 shape of the backdrop texture, so the rays aren't visibly
        // stretched. Being unlit, it keeps its painted colours whatever the lamps do.
        var back = Child(stage, "Backdrop", new Vector3(0f, 1.4f, 9f));
        back.AddComponent(new MeshFilter { Mesh = Quad(34f, 19f).ToMesh() });
        back.AddComponent(new MeshRenderer { SharedMaterials = [new Material(ShaderKind.Unlit, "Crate Backdrop") { Color = Color.White, MainTexture = CrateArt.Backdrop, CullBackFaces = false }] });

        var floor = Child(stage, "Stage Floor", Vector3.Zero);
        // Kept in a variable because the mesh and its list of materials must come from the same
        // data.
        var stageMesh = CrateModels.Stage();
        floor.AddComponent(new MeshFilter { Mesh = stageMesh.ToMesh() });
        floor.AddComponent(new MeshRenderer { SharedMaterials = SurfaceMaterials.For(stageMesh) });

        // Lies 5 millimetres above the floor's inner disc, whose top is at 0.015, so the two don't
        // flicker through each other. One shadow serves all three chests, as they stand on the
        // same spot.
        var shadow = Child(stage, "Contact Shadow", new Vector3(0f, 0.02f, 0f));
        shadow.AddComponent(new MeshFilter { Mesh = Flat(2.2f, 1.6f).ToMesh() });
        shadow.AddComponent(new MeshRenderer { SharedMaterials = [new Material(ShaderKind.Transparent, "Crate Shadow") { Color = new Color(0f, 0f, 0.1f, 0.55f), MainTexture = EffectArt.ContactShadow(), CullBackFaces = false }] });

        // A warm main light from the front left, a weaker cool one from the right to soften its
        // shadows, and a warm one behind the chest to pick out its edges.
        Lamp(stage, "Key Lamp", new Vector3(-3f, 3.4f, -3.2f), new Color(1f, 0.9f, 0.75f), 1.5f, 12f);
        Lamp(stage, "Fill Lamp", new Vector3(3.4f, 2.2f, -1.5f), new Color(0.65f, 0.78f, 1f), 0.9f, 10f);
        Lamp(stage, "Back Lamp", new Vector3(0f, 3.2f, 2.5f), new Color(1f, 0.85f, 0.6f), 0.8f, 7f);
    }

    /// <summary>
    /// The chest's object holds the Animator, the listener and the Crate; below it, Model carries
    /// all that the clips move, while the particles hang beside Model. All chests stand at the
    /// stage's origin, so two active together would overlap.
    /// </summary>
    private static Crate BuildCrate(SceneObject stage, CrateModels.Style style)
    {
        var obj = Child(stage, style.Name + " Crate", Vector3.Zero);
        // The clips turn Model and not this object, so the slight turn to the side stays under
        // every movement.
        obj.Transform.LocalRotation = MathX.Euler(0f, -18f, 0f);
        var model = Child(obj, "Model", Vector3.Zero);
        Mesh(model, "Body", CrateModels.Body(style), Vector3.Zero);
        var s = CrateModels.BodySize;
        // The pivot sits on the top back edge, at (0, 0.8, 0.5), where the lid mesh has its
        // origin, so turning it about x swings the lid on its hinge.
        var lid = Child(model, "Lid", new Vector3(0f, s.Y, s.Z / 2f));
        Mesh(lid, "Lid Mesh", CrateModels.Lid(style), Vector3.Zero);

        // The picture's pivot is at its foot, so scaling it up makes the light rise out of the
        // chest rather than spread both ways. It starts at zero size, so no light shows on a
        // closed chest before the animator first writes to it.
        var glow = Child(model, "Glow", new Vector3(0f, s.Y * 0.95f, 0.15f));
        glow.Transform.LocalScale = Vector3.Zero;
        glow.AddComponent(new MeshFilter { Mesh = Quad(2.6f, 2.2f, bottomPivot: true).ToMesh() });
        glow.AddComponent(new MeshRenderer { SharedMaterials = [new Material(ShaderKind.Transparent, style.Name + " Crate Glow") { Color = new Color(1f, 0.95f, 0.8f, 0.8f), MainTexture = CrateArt.Rays, CullBackFaces = false }] });

        // A child of the chest and not of Model, so the leap, spin and squash don't carry the
        // emitters along.
        var burst = Child(obj, "Burst", new Vector3(0f, s.Y + 0.2f, 0f));
        var confettiA = Confetti(burst, "Confetti Warm", Color.FromHex("#FFC531"), Color.FromHex("#FF4D4D"));
        var confettiB = Confetti(burst, "Confetti Cool", Color.FromHex("#3CCB5A"), Color.FromHex("#3B9CFF"));
        var stars = Stars(burst);
        var dust = Dust(obj);

        // Unscaled time, as in the particle systems below, keeps the chest moving and in step with
        // its confetti even when the game's time is slowed or stopped.
        obj.AddComponent(new Animator { Controller = CrateMotion.Controller, UpdateMode = AnimatorUpdateMode.UnscaledTime });
        var listener = obj.AddComponent(new CrateAnimationListener { dustParticle = dust });
        // Both confetti colours, the stars, the vibration and the sound start together here. The
        // dust is not among them: the listener holds it separately, for the landing.
        listener.onBroken.AddListener(() =>
        {
            confettiA.Play();
            confettiB.Play();
            stars.Play();
            VibrationsController.PlayHeavy();
            SoundsController.Instance.Play("CoinCollect", 0f, 1f, Vector3.Zero);
        });
        var crate = obj.AddComponent<Crate>();
        SetLayer(obj);
        return crate;
    }

    /// <summary>
    /// Throws one handful of paper strips, each tinted between the two colours, upwards from the
    /// burst point. Nothing plays until the listener calls Play.
    /// </summary>
    private static ParticleSystem Confetti(SceneObject parent, string name, Color a, Color b)
    {
        var obj = Child(parent, name, Vector3.Zero);
        var output = obj.AddComponent(new BillboardRenderer());
        output.SharedMaterial = new Material(ShaderKind.Transparent, name) { Color = Color.White, MainTexture = CrateArt.Confetti };
        var system = obj.AddComponent(new ParticleSystem
        {
            Output = output,
            Loop = false,
            PlayOnAwake = false,
            Duration = 0.3f,
            MaxParticles = 90,
            UseUnscaledTime = true,
            SimulationSpace = SimulationSpace.World,
            StartLifetime = new MinMax(1.4f, 2.4f),
            StartSpeed = new MinMax(4f, 8.5f),
            StartSize = new MinMax(0.12f, 0.22f),
            StartRotation = new MinMax(0f, 360f),
            RotationSpeed = new MinMax(-540f, 540f),
            StartColor = new MinMaxColor(a, b),
            GravityModifier = 0.55f,
            Drag = 1.6f,
            ColorOverLifetime = new Gradient([(0f, Color.White), (1f, Color.White)], [(0f, 1f), (0.8f, 1f), (1f, 0f)]),
        });
        system.Emission.RateOverTime = 0f;
        // With the steady rate at zero this burst is the sole source: 60 strips at the start,
        // within the limit of 90. Raise both together.
        system.Emission.Bursts.Add(new Burst(0f, 60));
        system.Shape.Kind = ShapeKind.Cone;
        system.Shape.Angle = 38f;
        system.Shape.Radius = 0.4f;
        // The quarter turn about x stands the cone upright, so the strips fly up before gravity
        // brings them down.
        obj.Transform.LocalRotation = MathX.Euler(-90f, 0f, 0f);
        return system;
    }

    /// <summary>
    /// Stars fly out in all directions without gravity, braked by drag, and shrink to a fifth as
    /// they fade: one that starts at 0.5 ends at 0.1. Additive blending makes them brighten what
    /// lies behind them.
    /// </summary>
    private static ParticleSystem Stars(SceneObject parent)
    {
        var obj = Child(parent, "Stars", Vector3.Zero);
        var output = obj.AddComponent(new BillboardRenderer());
        output.SharedMaterial = new Material(ShaderKind.Additive, "Crate Stars") { Color = new Color(1f, 0.9f, 0.5f), MainTexture = CrateArt.Star };
        var system = obj.AddComponent(new ParticleSystem
        {
            Output = output,
            Loop = false,
            PlayOnAwake = false,
            Duration = 0.3f,
            MaxParticles = 40,
            UseUnscaledTime = true,
            SimulationSpace = SimulationSpace.World,
            StartLifetime = new MinMax(0.6f, 1.1f),
            StartSpeed = new MinMax(3f, 6f),
            StartSize = new MinMax(0.25f, 0.5f),
            StartRotation = new MinMax(0f, 360f),
            RotationSpeed = new MinMax(-180f, 180f),
            Drag = 2.5f,
            SizeOverLifetime = Curve.Linear(0f, 1f, 1f, 0.2f),
            ColorOverLifetime = new Gradient([(0f, Color.White), (1f, new Color(1f, 0.7f, 0.3f))], [(0f, 1f), (1f, 0f)]),
        });
        system.Emission.RateOverTime = 0f;
        system.Emission.Bursts.Add(new Burst(0f, 28));
        system.Shape.Kind = ShapeKind.Sphere;
        system.Shape.Radius = 0.5f;
        return system;
    }

    /// <summary>
    /// Puffs for the landing. They grow from 0.6 to 1.6 times their starting size while fading, so
    /// they seem to thin out.
    /// </summary>
    private static ParticleSystem Dust(SceneObject crate)
    {
        var obj = Child(crate, "Dust", new Vector3(0f, 0.1f, 0f));
        var output = obj.AddComponent(new BillboardRenderer());
        output.SharedMaterial = new Material(ShaderKind.Transparent, "Crate Dust") { Color = Color.White, MainTexture = EffectArt.SmokePuff() };
        var system = obj.AddComponent(new ParticleSystem
        {
            Output = output,
            Loop = false,
            PlayOnAwake = false,
            Duration = 0.2f,
            MaxParticles = 30,
            UseUnscaledTime = true,
            SimulationSpace = SimulationSpace.World,
            StartLifetime = new MinMax(0.6f, 1f),
            StartSpeed = new MinMax(1.5f, 3f),
            StartSize = new MinMax(0.5f, 0.9f),
            StartColor = new Color(0.95f, 0.88f, 0.75f, 0.8f),
            Drag = 3f,
            SizeOverLifetime = Curve.Linear(0f, 0.6f, 1f, 1.6f),
            ColorOverLifetime = new Gradient([(0f, Color.White), (1f, Color.White)], [(0f, 0.9f), (1f, 0f)]),
        });
        system.Emission.RateOverTime = 0f;
        system.Emission.Bursts.Add(new Burst(0f, 18));
        system.Shape.Kind = ShapeKind.Box;
        // Slightly larger than the body's footprint of 1.5 by 1.0, so dust also appears around the
        // chest and not just hidden beneath it.
        system.Shape.BoxSize = new Vector3(1.8f, 0.1f, 1.2f);
        return system;
    }

    private static void Lamp(SceneObject stage, string name, Vector3 at, Color color, float intensity, float range)
    {
        var obj = Child(stage, name, at);
        // The mask keeps these lamps off the level, and range is in metres from the lamp's place
        // on the stage.
        obj.AddComponent(new Light { Type = LightType.Point, Color = color, Intensity = intensity, Range = range, CullingMask = 1 << Layer });
    }

    /// <summary>
    /// Takes the mesh and its materials from the same data, so that each surface in the mesh finds
    /// its own material.
    /// </summary>
    private static void Mesh(SceneObject parent, string name, MeshData data, Vector3 at)
    {
        var obj = Child(parent, name, at);
        obj.AddComponent(new MeshFilter { Mesh = data.ToMesh() });
        obj.AddComponent(new MeshRenderer { SharedMaterials = SurfaceMaterials.For(data) });
    }

    /// <summary>An upright picture facing the camera (towards −z), its whole texture on it.</summary>
    private static MeshData Quad(float width, float height, bool bottomPivot = false)
    {
        var b = new MeshBuilder();
        var w = width / 2f;
        // With bottomPivot the picture stands on its origin: a height of 2.2 runs from 0 to 2.2.
        // Without it the origin is the middle, so 19 runs from -9.5 to 9.5.
        var y0 = bottomPivot ? 0f : -height / 2f;
        var y1 = y0 + height;
        // v runs downwards, 0 at the top edge and 1 at the bottom, which puts the picture upright.
        // Both triangles list their corners in the same turning direction, so they face the same
        // way.
        b.TexturedTriangle(new Vector3(-w, y0, 0), new Vector2(0, 1), new Vector3(-w, y1, 0), new Vector2(0, 0), new Vector3(w, y1, 0), new Vector2(1, 0), Surface.Lamp, Vector4.One);
        b.TexturedTriangle(new Vector3(-w, y0, 0), new Vector2(0, 1), new Vector3(w, y1, 0), new Vector2(1, 0), new Vector3(w, y0, 0), new Vector2(1, 1), Surface.Lamp, Vector4.One);
        return b.Build("Picture");
    }

    /// <summary>A picture lying on the ground.</summary>
    private static MeshData Flat(float width, float depth)
    {
        // Centred on its origin; the picture's top edge lies on the far side, towards +z.
        var b = new MeshBuilder();
        var w = width / 2f;
        var d = depth / 2f;
        b.TexturedTriangle(new Vector3(-w, 0, -d), new Vector2(0, 1), new Vector3(-w, 0, d), new Vector2(0, 0), new Vector3(w, 0, d), new Vector2(1, 0), Surface.Lamp, Vector4.One);
        b.TexturedTriangle(new Vector3(-w, 0, -d), new Vector2(0, 1), new Vector3(w, 0, d), new Vector2(1, 0), new Vector3(w, 0, -d), new Vector2(1, 1), Surface.Lamp, Vector4.One);
        return b.Build("Ground Picture");
    }

    /// <summary>
    /// Visits the object and all its descendants, so it must run after the chest's children have
    /// been added.
    /// </summary>
    private static void SetLayer(SceneObject obj)
    {
        obj.Layer = Layer;
        for (var i = 0; i < obj.Transform.ChildCount; i++)
            SetLayer(obj.Transform.GetChild(i).SceneObject);
    }

    internal static SceneObject Child(SceneObject parent, string name, Vector3 at)
    {
        var obj = new SceneObject(name);
        // Joining the parent without keeping the world position makes the position set next count
        // from the parent.
        obj.Transform.SetParent(parent.Transform, keepWorld: false);
        obj.Transform.LocalPosition = at;
        // Just the stage's own layer is handed down; under a parent on another layer the child
        // keeps its default.
        if (parent.Layer == Layer)
            obj.Layer = Layer;
        return obj;
    }
}
