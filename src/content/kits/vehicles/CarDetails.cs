using System.Numerics;
using Ropeburn.Content.Kits.Meshes;

namespace Ropeburn.Content.Kits.Vehicles;

/// <summary>
/// The small pieces every car body is dressed with: lamps, grille, mirrors, exhausts, tow hook, wheel-well
/// liners. Positions are in body space: x right, y up, z forward, the ground at y = 0.
/// </summary>
public static class CarDetails
{
    private const float BezelGrow = 0.035f;   // metres of dark rim around a lamp

    /// <summary>A lamp lens in a dark bezel, facing +z (front) or −z (back).</summary>
    public static void Lamp(MeshBuilder b, Vector3 center, Vector2 size, Vector4 color, bool front, bool round = false)
    {
        var facing = front ? 1f : -1f;
        var depth = 0.06f;
        if (round)
        {
            var turn = Matrix4x4.CreateRotationX(facing * MathF.PI / 2f) * Matrix4x4.CreateTranslation(center);
            using (b.Push(turn))
            {
                Primitives.Cylinder(b, size.X / 2f + BezelGrow, depth, 14, Surface.Trim, CarColors.Trim, 0.012f);
                using (b.Push(new Vector3(0, depth * 0.5f, 0)))
                    Primitives.Cylinder(b, size.X / 2f, depth * 0.5f, 14, Surface.Lamp, color, 0.012f);
            }
            return;
        }
        using (b.Push(center))
        {
            Primitives.RoundedBox(b, new Vector3(size.X + BezelGrow * 2, size.Y + BezelGrow * 2, depth), 0.03f, 2, Surface.Trim, CarColors.Trim);
            using (b.Push(new Vector3(0, 0, facing * depth * 0.35f)))
                Primitives.RoundedBox(b, new Vector3(size.X, size.Y, depth * 0.6f), 0.025f, 2, Surface.Lamp, color);
        }
    }

    /// <summary>A dark grille with bright horizontal slats, facing +z.</summary>
    public static void Grille(MeshBuilder b, Vector3 center, Vector2 size, int slats = 3)
    {
        using (b.Push(center))
        {
            Primitives.RoundedBox(b, new Vector3(size.X, size.Y, 0.06f), 0.03f, 2, Surface.Trim, CarColors.Well);
            for (var i = 0; i < slats; i++)
            {
                var y = -size.Y / 2f + size.Y * (i + 0.5f) / slats;
                using (b.Push(new Vector3(0, y, 0.03f)))
                    Primitives.Box(b, new Vector3(size.X * 0.92f, size.Y / slats * 0.32f, 0.03f), Surface.Chrome, CarColors.Chrome, 0.008f);
            }
        }
    }

    /// <summary>A wing mirror on its stalk; <paramref name="side"/> is −1 left, +1 right.</summary>
    public static void Mirror(MeshBuilder b, Vector3 root, int side)
    {
        using (b.Push(root))
        {
            using (b.Push(new Vector3(side * 0.06f, 0, 0)))
                Primitives.Box(b, new Vector3(0.12f, 0.04f, 0.06f), Surface.Trim, CarColors.Trim, 0.01f);
            using (b.Push(new Vector3(side * 0.15f, 0.03f, -0.02f)))
                Primitives.RoundedBox(b, new Vector3(0.1f, 0.13f, 0.16f), 0.04f, 2, Surface.Paint, CarColors.White);
        }
    }

    /// <summary>A chrome exhaust tip pointing backwards.</summary>
    public static void Exhaust(MeshBuilder b, Vector3 tip, float radius)
    {
        var turn = Matrix4x4.CreateRotationX(-MathF.PI / 2f) * Matrix4x4.CreateTranslation(tip);
        using (b.Push(turn))
        {
            ReadOnlySpan<Vector2> pipe = [new(radius * 0.6f, -0.3f), new(radius, -0.25f), new(radius * 1.1f, 0f), new(radius * 0.75f, 0f), new(radius * 0.7f, -0.1f)];
            Lathe.Revolve(b, pipe, 12, Surface.Chrome, CarColors.Chrome);
        }
    }

    /// <summary>The tow hook the rope is tied to: a plate under the rear and a ring behind it.</summary>
    public static void TowHook(MeshBuilder b, Vector3 ringCenter)
    {
        using (b.Push(ringCenter + new Vector3(0, 0, 0.1f)))
            Primitives.Box(b, new Vector3(0.14f, 0.08f, 0.16f), Surface.Trim, CarColors.Trim, 0.015f);
        var upright = Matrix4x4.CreateRotationZ(MathF.PI / 2f) * Matrix4x4.CreateTranslation(ringCenter);
        using (b.Push(upright))
            Primitives.Torus(b, 0.065f, 0.022f, 12, 6, Surface.Chrome, CarColors.Chrome);
    }

    /// <summary>
    /// A dark liner inside a wheel arch, so the opening reads as a deep well and the far side never shows
    /// through. It is an open band on the arch's circle from one angle to the other, facing the axle.
    /// </summary>
    public static void ArchLiner(MeshBuilder b, Vector2 centerZy, float radius, float halfWidth, float fromDegrees, float toDegrees, int steps)
    {
        for (var i = 0; i < steps; i++)
        {
            var a0 = (fromDegrees + (toDegrees - fromDegrees) * i / steps) * MathF.PI / 180f;
            var a1 = (fromDegrees + (toDegrees - fromDegrees) * (i + 1) / steps) * MathF.PI / 180f;
            Vector3 P(float a, float x) => new(x, centerZy.Y + MathF.Sin(a) * radius, centerZy.X + MathF.Cos(a) * radius);
            var mid = (a0 + a1) / 2f;
            var inward = -new Vector3(0, MathF.Sin(mid), MathF.Cos(mid));
            b.QuadFacing(P(a0, -halfWidth), P(a1, -halfWidth), P(a1, halfWidth), P(a0, halfWidth), inward, Surface.Trim, CarColors.Well);
        }
    }

    /// <summary>A dark strip along the sill between the arches, to lift the body visually off the ground.</summary>
    public static void Sill(MeshBuilder b, float fromZ, float toZ, float y, float halfWidth, float height)
    {
        for (var side = -1; side <= 1; side += 2)
        {
            using (b.Push(new Vector3(side * halfWidth, y, (fromZ + toZ) / 2f)))
                Primitives.Box(b, new Vector3(0.05f, height, toZ - fromZ), Surface.Trim, CarColors.Trim, 0.015f);
        }
    }
}
