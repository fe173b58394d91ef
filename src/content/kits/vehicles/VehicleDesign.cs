using System.Numerics;
using Ropeburn.Content.Kits.Meshes;

namespace Ropeburn.Content.Kits.Vehicles;

/// <summary>
/// Everything the kits know about one vehicle's looks: its body and hood, where wheels, engine and rope go,
/// its three body slots with their parts, its rim choices and its engine modules. Templates assemble a
/// car from this; positions are in body space (x right, y up, z forward, ground at y = 0).
/// </summary>
public sealed class VehicleDesign
{
    public required string Name { get; init; }
    /// <summary>The painted shell with glass, lamps, grille and fixed trim.</summary>
    public required Func<MeshData> Body { get; init; }
    /// <summary>The hood, in its hinge's space: it opens by turning about x, back edge up.</summary>
    public required Func<MeshData> Hood { get; init; }
    public required Vector3 HoodHinge { get; init; }
    /// <summary>Degrees the hood turns to stand open.</summary>
    public float HoodOpenDegrees { get; init; } = -62f;
    /// <summary>Where the engine modules sit: the middle of the engine bay's floor.</summary>
    public required Vector3 EngineMount { get; init; }
    /// <summary>Engine bay floor size (x width, z length), which the modules are made to fit.</summary>
    public required Vector2 EngineBay { get; init; }
    /// <summary>Wheel centres: front left, front right, rear left, rear right.</summary>
    public required Vector3[] WheelCenters { get; init; }
    public required TireShape Tire { get; init; }
    public required IReadOnlyList<RimStyle> Rims { get; init; }
    /// <summary>The bumper, hood piece and top slots, in that order.</summary>
    public required IReadOnlyList<BodySlot> Slots { get; init; }
    /// <summary>The rope's end: the tow hook's ring.</summary>
    public required Vector3 RopeAnchor { get; init; }
    /// <summary>Index into <see cref="PaintPalette.Body"/> of the paint it comes in.</summary>
    public int DefaultPaint { get; init; }
    public int DefaultRimPaint { get; init; }

    /// <summary>
    /// The engine module that appears at an upgrade level, in engine-mount space. The modules are drawn for a
    /// roomy bay and pressed down to this car's headroom, so that the whole engine stays under the closed hood.
    /// </summary>
    public MeshData EngineModule(int level)
    {
        var module = EngineModuleBuilder.Build(level, EngineBay);
        var squash = EngineSquash;
        if (squash >= 1f) return module;
        var b = new MeshBuilder();
        using (b.Push(Matrix4x4.CreateScale(1f, squash, 1f))) b.Append(module);
        return b.Build(module.Name);
    }

    // A finger's width between the tallest module and the hood's underside.
    private const float HoodGap = 0.015f;

    private float? engineSquash;

    /// <summary>How far the modules are pressed down to fit: 1 where the bay is tall enough for them as drawn.</summary>
    public float EngineSquash => engineSquash ??= MathF.Min(1f, EngineHeadroom / EngineModuleBuilder.StackHeight(EngineBay));

    /// <summary>
    /// Height from the bay floor to the lowest point of the closed hood's underside over the modules' footprint,
    /// less a small gap.
    /// </summary>
    public float EngineHeadroom
    {
        get
        {
            var hood = Hood();
            var lowest = float.MaxValue;
            const int steps = 12;
            for (var i = 0; i <= steps; i++)
            {
                for (var k = 0; k <= steps; k++)
                {
                    var x = EngineMount.X + ((i / (float)steps) - 0.5f) * EngineBay.X;
                    var z = EngineMount.Z + ((k / (float)steps) - 0.5f) * EngineBay.Y;
                    if (hood.LowestAt(x - HoodHinge.X, z - HoodHinge.Z) is { } y) lowest = MathF.Min(lowest, y + HoodHinge.Y);
                }
            }
            return lowest == float.MaxValue ? float.MaxValue : lowest - EngineMount.Y - HoodGap;
        }
    }

    public int EngineModuleCount => EngineModuleBuilder.LevelCount;

    public MeshData Wheel(int rimIndex) => WheelBuilder.Build(Tire, Rims[Math.Clamp(rimIndex, 0, Rims.Count - 1)]);

    /// <summary>The tyre alone, in wheel space, for cars whose rims are chosen separately.</summary>
    public MeshData TireOnly()
    {
        var b = new MeshBuilder();
        TireBuilder.Add(b, Tire);
        return b.Build(Name + "Tire");
    }

    /// <summary>One rim choice alone, sized to sit in <see cref="TireOnly"/>.</summary>
    public MeshData Rim(int rimIndex)
    {
        var b = new MeshBuilder();
        RimBuilder.Add(b, Rims[Math.Clamp(rimIndex, 0, Rims.Count - 1)], Tire.RimRadius, Tire.Width);
        return b.Build($"{Name}Rim{rimIndex}");
    }

    /// <summary>Body, hood (closed), wheels and the given slot parts in one mesh, for icons and previews.</summary>
    public MeshData Assemble(ReadOnlySpan<int> partIndexes, int rimIndex = 0, int engineLevel = -1, bool hoodOpen = false)
    {
        var b = new MeshBuilder();
        b.Append(Body());
        var hoodPlace = Matrix4x4.CreateRotationX((hoodOpen ? HoodOpenDegrees : 0f) * MathF.PI / 180f) * Matrix4x4.CreateTranslation(HoodHinge);
        using (b.Push(hoodPlace)) b.Append(Hood());
        for (var s = 0; s < Slots.Count; s++)
        {
            var slot = Slots[s];
            var index = s < partIndexes.Length ? Math.Clamp(partIndexes[s], 0, slot.Parts.Count - 1) : 0;
            var part = slot.Parts[index].Build();
            if (slot.Mount == SlotMount.Hood)
            {
                using (b.Push(hoodPlace)) b.Append(part);
            }
            else
            {
                b.Append(part);
            }
        }
        using (b.Push(EngineMount))
        {
            for (var level = 0; level <= engineLevel && level < EngineModuleCount; level++) b.Append(EngineModule(level));
        }
        var wheel = Wheel(rimIndex);
        for (var i = 0; i < WheelCenters.Length; i++)
        {
            var c = WheelCenters[i];
            // Right-hand wheels turn half a turn so that their rims face outwards too.
            var place = c.X > 0 ? Matrix4x4.CreateRotationY(MathF.PI) * Matrix4x4.CreateTranslation(c) : Matrix4x4.CreateTranslation(c);
            using (b.Push(place)) b.Append(wheel);
        }
        return b.Build(Name);
    }
}
