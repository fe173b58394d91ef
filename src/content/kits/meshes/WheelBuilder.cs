namespace Ropeburn.Content.Kits.Meshes;

/// <summary>A whole visible wheel: a tyre from <see cref="TireBuilder"/> with a rim from <see cref="RimBuilder"/> in it.</summary>
public static class WheelBuilder
{
    public static MeshData Build(TireShape tire, RimStyle rim)
    {
        var b = new MeshBuilder();
        TireBuilder.Add(b, tire);
        RimBuilder.Add(b, rim, tire.RimRadius, tire.Width);
        return b.Build($"Wheel{rim}");
    }
}
