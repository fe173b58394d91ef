/*
 * Rebuilds a UI mesh from the live particles each frame. OnLateUpdate marks the vertices dirty,
 * and Populate then copies the particles into a reused buffer and adds one textured quad for each.
 * The particle system is looked up once in OnCreate; without it, or with no particles, the mesh
 * gets nothing.
 */
using System.Numerics;
using Ropeburn.Platform;
using Ropeburn.Platform.Particles;
using Ropeburn.Platform.Rendering;
using Ropeburn.Platform.Ui;

namespace Ropeburn.Screens;

/// <summary>
/// Draws the particles of the particle system on its object into the canvas, one picture per particle, turned
/// and tinted as the particle is. It lets a particle effect fly over the interface rather than in the 3D world.
/// </summary>
public class ParticleImage : Graphic
{
    private ParticleSystem? system;
    private Particle[] buffer = new Particle[64];

    public Sprite? Sprite { get; set; }

    public override Texture2D MainTexture => (Sprite ?? UiAtlas.Shared.White).Texture;

    protected override void OnCreate()
    {
        base.OnCreate();
        RaycastTarget = false;
        system = GetComponent<ParticleSystem>();
    }

    protected override void OnLateUpdate() => SetVerticesDirty();

    public override bool Raycast(Vector2 screenPoint) => false;

    protected override void Populate(UiMesh mesh, Rect rect)
    {
        if (system is null || system.ParticleCount == 0)
            return;
        // Grows to twice the need so that a rising count does not allocate every frame: 65
        // particles replace the 64 slots with 130.
        if (buffer.Length < system.ParticleCount)
            buffer = new Particle[system.ParticleCount * 2];
        var n = system.GetParticles(buffer);
        // Uses the same sprite fallback as MainTexture; the two must agree, or the coordinates
        // would address another texture.
        var uv = (Sprite ?? UiAtlas.Shared.White).UvRect;
        var scale = MathF.Max(0.0001f, Transform.LossyScale.X);
        for (var i = 0; i < n; i++)
        {
            ref readonly var p = ref buffer[i];
            var world = system.WorldPosition(p);
            var local = Transform.InverseTransformPoint(world);
            // Divides out the object's own scale, since vertices are local: size 2 at scale 0.5
            // gives a half side of 2. The floor on scale prevents division by zero.
            var half = p.Size * 0.5f / scale;
            var centre = new Vector2(local.X, local.Y);
            var (sin, cos) = MathF.SinCos(p.Rotation * MathF.PI / 180f);
            // The quad's half axes, turned by the particle's rotation in degrees; at 0 they are
            // (half, 0) and (0, half).
            var ax = new Vector2(cos, sin) * half;
            var ay = new Vector2(-sin, cos) * half;
            var colour = Color * p.Color;
            var v0 = mesh.AddVertex(centre - ax - ay, new Vector2(uv.X, uv.Y), colour);
            var v1 = mesh.AddVertex(centre + ax - ay, new Vector2(uv.X + uv.Width, uv.Y), colour);
            var v2 = mesh.AddVertex(centre + ax + ay, new Vector2(uv.X + uv.Width, uv.Y + uv.Height), colour);
            var v3 = mesh.AddVertex(centre - ax + ay, new Vector2(uv.X, uv.Y + uv.Height), colour);
            mesh.AddTriangle(v0, v1, v2);
            mesh.AddTriangle(v0, v2, v3);
        }
    }
}
