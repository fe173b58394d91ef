using System.Numerics;
using Ropeburn.Content.Kits.Meshes;

namespace Ropeburn.Content.Kits.Vehicles;

/// <summary>
/// Bolt-on pieces that many vehicles share, sized by where they go: tube bumpers, lamp pods, light bars,
/// wings, racks, blowers. Positions are in body space (x right, y up, z forward, ground at y = 0).
/// </summary>
public static class SlotPieces
{
    /// <summary>A solid bumper across the nose or tail, in paint, trim or chrome.</summary>
    public static void SolidBumper(MeshBuilder b, Vector3 center, Vector3 size, Surface surface, Vector4 color)
    {
        using (b.Push(center))
            Primitives.RoundedBox(b, size, MathF.Min(size.Y, size.Z) * 0.3f, 2, surface, color);
    }

    /// <summary>A bent tube bar standing in front of the nose, with two uprights and a cross bar.</summary>
    public static void TubeBar(MeshBuilder b, float noseZ, float lowY, float highY, float halfWidth, float reach, float radius, Surface surface, Vector4 color)
    {
        var z = noseZ + reach;
        for (var side = -1; side <= 1; side += 2)
        {
            Primitives.Rod(b, new Vector3(side * halfWidth, lowY, noseZ - 0.02f), new Vector3(side * halfWidth, lowY, z), radius, 8, surface, color);
            Primitives.Rod(b, new Vector3(side * halfWidth, lowY, z), new Vector3(side * halfWidth * 0.85f, highY, z - reach * 0.3f), radius, 8, surface, color);
        }
        Primitives.Rod(b, new Vector3(-halfWidth - radius, lowY, z), new Vector3(halfWidth + radius, lowY, z), radius, 8, surface, color);
        Primitives.Rod(b, new Vector3(-halfWidth * 0.85f, highY, z - reach * 0.3f), new Vector3(halfWidth * 0.85f, highY, z - reach * 0.3f), radius, 8, surface, color);
        Primitives.Rod(b, new Vector3(-halfWidth * 0.92f, (lowY + highY) / 2f, z - reach * 0.15f), new Vector3(halfWidth * 0.92f, (lowY + highY) / 2f, z - reach * 0.15f), radius * 0.8f, 8, surface, color);
    }

    /// <summary>A row of round lamps on a dark bar, facing forward.</summary>
    public static void LampRow(MeshBuilder b, Vector3 center, float width, int lamps, float lampSize)
    {
        using (b.Push(center))
            Primitives.RoundedBox(b, new Vector3(width, lampSize * 0.7f, 0.12f), 0.03f, 2, Surface.Trim, CarColors.Trim);
        for (var i = 0; i < lamps; i++)
        {
            var x = lamps == 1 ? 0f : -width / 2f + lampSize * 0.6f + (width - lampSize * 1.2f) * i / (lamps - 1);
            CarDetails.Lamp(b, center + new Vector3(x, 0.02f, 0.06f), new Vector2(lampSize, lampSize), CarColors.HeadLamp, front: true, round: true);
        }
    }

    /// <summary>A dark skid plate that wraps under the nose.</summary>
    public static void SkidPlate(MeshBuilder b, float noseZ, float bottomY, float topY, float halfWidth)
    {
        var o = new Outline();
        o.Add(noseZ - 0.5f, bottomY).Add(noseZ + 0.1f, bottomY + 0.04f, 0.04f).Add(noseZ + 0.16f, topY, 0.04f).Add(noseZ + 0.02f, topY + 0.02f);
        ProfileExtruder.Extrude(b, o, new ExtrudeSettings { HalfWidth = halfWidth, SideBevel = 0.03f, EndTaper = 0.1f, Surface = Surface.Chrome, Color = CarColors.TrimLight });
        for (var side = -1; side <= 1; side += 2)
            using (b.Push(new Vector3(side * halfWidth * 0.6f, topY - 0.04f, noseZ + 0.15f)))
                Primitives.Cylinder(b, 0.025f, 0.02f, 8, Surface.Chrome, CarColors.Chrome, 0.005f);
    }

    /// <summary>A low chin blade under the nose, wider than the bumper.</summary>
    public static void Splitter(MeshBuilder b, float noseZ, float y, float halfWidth)
    {
        var o = new Outline();
        o.Add(noseZ - 0.3f, y).Add(noseZ + 0.14f, y, 0.01f).Add(noseZ + 0.12f, y + 0.05f, 0.01f).Add(noseZ - 0.1f, y + 0.16f, 0.03f);
        ProfileExtruder.Extrude(b, o, new ExtrudeSettings { HalfWidth = halfWidth, SideBevel = 0.015f, EndTaper = 0.06f, Surface = Surface.Trim, Color = CarColors.Trim });
    }

    /// <summary>A light bar on two short posts, across the roof.</summary>
    public static void LightBar(MeshBuilder b, float roofY, float z, float width, int lamps)
    {
        using (b.Push(new Vector3(0, roofY + 0.12f, z)))
            Primitives.RoundedBox(b, new Vector3(width, 0.13f, 0.16f), 0.04f, 2, Surface.Trim, CarColors.Trim);
        for (var i = 0; i < lamps; i++)
            CarDetails.Lamp(b, new Vector3(-width / 2f + 0.18f + (width - 0.36f) * i / Math.Max(1, lamps - 1), roofY + 0.14f, z + 0.1f), new Vector2(0.15f, 0.15f), CarColors.HeadLamp, front: true, round: true);
        for (var side = -1; side <= 1; side += 2)
            Primitives.Rod(b, new Vector3(side * width * 0.4f, roofY - 0.02f, z - 0.05f), new Vector3(side * width * 0.4f, roofY + 0.1f, z), 0.03f, 6, Surface.Trim, CarColors.Trim);
    }

    /// <summary>A wing on two struts: the blade from <paramref name="frontZ"/> back by <paramref name="chord"/>.</summary>
    public static void Wing(MeshBuilder b, float baseY, float height, float frontZ, float chord, float halfWidth, float strutX)
    {
        var top = baseY + height;
        var o = new Outline();
        o.Add(frontZ, top).Add(frontZ - chord, top - 0.03f, 0.02f).Add(frontZ - chord - 0.03f, top + 0.07f, 0.02f).Add(frontZ - 0.05f, top + 0.06f, 0.04f);
        ProfileExtruder.Extrude(b, o, new ExtrudeSettings { HalfWidth = halfWidth, SideBevel = 0.015f, Surface = Surface.Paint });
        for (var side = -1; side <= 1; side += 2)
        {
            Primitives.Rod(b, new Vector3(side * strutX, baseY - 0.02f, frontZ - chord * 0.3f), new Vector3(side * strutX, top + 0.01f, frontZ - chord * 0.55f), 0.03f, 6, Surface.Trim, CarColors.Trim);
            using (b.Push(new Vector3(side * (halfWidth + 0.01f), top + 0.03f, frontZ - chord * 0.55f)))
                Primitives.RoundedBox(b, new Vector3(0.03f, 0.18f, chord + 0.1f), 0.012f, 1, Surface.Trim, CarColors.Trim);
        }
    }

    /// <summary>A ducktail: the tail's top edge kicked up in paint.</summary>
    public static void Ducktail(MeshBuilder b, float deckY, float tailZ, float length, float halfWidth)
    {
        var o = new Outline();
        o.Add(tailZ + length, deckY - 0.01f).Add(tailZ - 0.02f, deckY - 0.02f, 0.02f).Add(tailZ - 0.05f, deckY + 0.12f, 0.03f).Add(tailZ + length * 0.4f, deckY + 0.05f, 0.05f);
        ProfileExtruder.Extrude(b, o, new ExtrudeSettings { HalfWidth = halfWidth, SideBevel = 0.02f, EndTaper = 0.05f, Surface = Surface.Paint });
    }

    /// <summary>A roof rack of bars between <paramref name="frontZ"/> and <paramref name="backZ"/>.</summary>
    public static void RoofRack(MeshBuilder b, float roofY, float frontZ, float backZ, float halfWidth)
    {
        for (var side = -1; side <= 1; side += 2)
            Primitives.Rod(b, new Vector3(side * halfWidth, roofY + 0.08f, frontZ), new Vector3(side * halfWidth, roofY + 0.08f, backZ), 0.03f, 6, Surface.Trim, CarColors.Trim);
        var bars = Math.Max(2, (int)MathF.Round((frontZ - backZ) / 0.25f));
        for (var i = 0; i <= bars; i++)
        {
            var z = frontZ + (backZ - frontZ) * i / bars;
            Primitives.Rod(b, new Vector3(-halfWidth - 0.02f, roofY + 0.09f, z), new Vector3(halfWidth + 0.02f, roofY + 0.09f, z), 0.025f, 6, Surface.Trim, CarColors.Trim);
        }
        for (var side = -1; side <= 1; side += 2)
            foreach (var z in (ReadOnlySpan<float>)[frontZ - 0.05f, backZ + 0.05f])
                Primitives.Rod(b, new Vector3(side * halfWidth, roofY - 0.02f, z), new Vector3(side * halfWidth, roofY + 0.08f, z), 0.025f, 6, Surface.Trim, CarColors.Trim);
    }

    /// <summary>A spare wheel lying flat or standing, at the given place.</summary>
    public static void SpareWheel(MeshBuilder b, Vector3 center, float radius, bool lying, RimStyle rim)
    {
        var wheel = WheelBuilder.Build(new TireShape(radius, radius * 0.7f, radius * 0.56f) { OffRoad = true, TreadBlocks = 12, Segments = 18 }, rim);
        var turn = lying ? Matrix4x4.CreateRotationZ(MathF.PI / 2f) : Matrix4x4.CreateRotationY(MathF.PI / 2f);
        using (b.Push(turn * Matrix4x4.CreateTranslation(center))) b.Append(wheel);
    }

    /// <summary>A supercharger standing up through a hood, with its chrome intake and belt; in hood space.</summary>
    public static void Blower(MeshBuilder b, float z, float topY, float width)
    {
        using (b.Push(new Vector3(0, topY + 0.09f, z)))
            Primitives.RoundedBox(b, new Vector3(width, 0.2f, 0.42f), 0.05f, 2, Surface.Chrome, CarColors.TrimLight);
        for (var i = 0; i < 4; i++)
            using (b.Push(new Vector3(0, topY + 0.2f, z - 0.15f + i * 0.1f)))
                Primitives.Box(b, new Vector3(width * 1.04f, 0.03f, 0.03f), Surface.Chrome, CarColors.Chrome, 0.008f);
        using (b.Push(new Vector3(0, topY + 0.3f, z + 0.02f)))
            Primitives.RoundedBox(b, new Vector3(width * 0.8f, 0.14f, 0.3f), 0.04f, 2, Surface.Chrome, CarColors.Chrome);
        using (b.Push(new Vector3(0, topY + 0.32f, z + 0.18f)))
            Primitives.Box(b, new Vector3(width * 0.6f, 0.08f, 0.02f), Surface.Trim, CarColors.Well, 0.004f);
        var belt = Matrix4x4.CreateRotationX(MathF.PI / 2f) * Matrix4x4.CreateTranslation(0, topY + 0.05f, z + 0.23f);
        using (b.Push(belt)) Primitives.Cylinder(b, 0.07f, 0.04f, 12, Surface.Matte, CarColors.EngineAccent, 0.01f);
    }

    /// <summary>A tall whip on the back of the car with a pennant in the given colour.</summary>
    public static void Whip(MeshBuilder b, Vector3 foot, float height, Vector4 flag)
    {
        var top = foot + new Vector3(0, height, -0.1f);
        Primitives.Rod(b, foot, top, 0.015f, 6, Surface.Trim, CarColors.Trim);
        var a = top - new Vector3(0, 0.02f, 0);
        var c = top - new Vector3(0, 0.34f, 0);
        var tip = top + new Vector3(0, -0.17f, -0.5f);
        b.TriangleFacing(a, c, tip, Vector3.UnitX, Surface.Matte, flag);
        b.TriangleFacing(a, tip, c, -Vector3.UnitX, Surface.Matte, flag);
        using (b.Push(top)) Primitives.Sphere(b, 0.03f, 3, 8, Surface.Chrome, CarColors.Chrome);
    }

    /// <summary>A pair of chrome air horns, pointing forward.</summary>
    public static void AirHorns(MeshBuilder b, Vector3 center, float spread)
    {
        for (var side = -1; side <= 1; side += 2)
        {
            var length = side < 0 ? 0.5f : 0.38f;
            var turn = Matrix4x4.CreateRotationX(MathF.PI / 2f) * Matrix4x4.CreateTranslation(center + new Vector3(side * spread, 0, 0));
            using (b.Push(turn))
            {
                ReadOnlySpan<Vector2> horn = [new(0.03f, -length / 2f), new(0.035f, 0f), new(0.06f, length * 0.38f), new(0.09f, length / 2f), new(0.07f, length / 2f - 0.01f)];
                Lathe.Revolve(b, horn, 12, Surface.Chrome, CarColors.Chrome);
            }
        }
        using (b.Push(center - new Vector3(0, 0.05f, 0)))
            Primitives.Box(b, new Vector3(spread * 2f + 0.1f, 0.04f, 0.12f), Surface.Trim, CarColors.Trim, 0.01f);
    }

    /// <summary>Louvres over a rear window: slats across the slope from <paramref name="from"/> to <paramref name="to"/> (z, y).</summary>
    public static void Louvres(MeshBuilder b, Vector2 from, Vector2 to, float halfWidth, int slats)
    {
        for (var i = 0; i < slats; i++)
        {
            var t = (i + 0.5f) / slats;
            var p = Vector2.Lerp(from, to, t);
            using (b.Push(new Vector3(0, p.Y + 0.04f, p.X)))
                Primitives.Box(b, new Vector3(halfWidth * 2f, 0.025f, 0.07f), Surface.Trim, CarColors.Trim, 0.006f);
        }
        for (var side = -1; side <= 1; side += 2)
            Primitives.Rod(b, new Vector3(side * halfWidth, from.Y + 0.04f, from.X), new Vector3(side * halfWidth, to.Y + 0.04f, to.X), 0.02f, 6, Surface.Trim, CarColors.Trim);
    }

    /// <summary>A black mud flap hanging behind a wheel.</summary>
    public static void MudFlap(MeshBuilder b, float x, float z, float bottomY, float topY, float width)
    {
        using (b.Push(new Vector3(x, (bottomY + topY) / 2f, z)))
            Primitives.Box(b, new Vector3(width, topY - bottomY, 0.03f), Surface.Matte, CarColors.Trim, 0.008f);
    }
}
