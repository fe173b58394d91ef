namespace Ropeburn.Content.Kits.Meshes;

/// <summary>
/// The material a group of triangles is drawn with. Each surface becomes one submesh, so the renderer
/// needs one material per surface and a painter can tint one surface without touching the others.
/// </summary>
public enum Surface
{
    /// <summary>Glossy car paint, tinted by the selected body paint; vertex colours shade it.</summary>
    Paint,
    /// <summary>Glossy metal of the rims, tinted by the selected rim paint.</summary>
    RimPaint,
    /// <summary>Dark tinted glass with a strong highlight.</summary>
    Glass,
    /// <summary>Satin plastic and rubber trim: bumpers, grilles, seals; colour from the vertices.</summary>
    Trim,
    /// <summary>Polished metal: exhaust tips, hub caps, engine parts.</summary>
    Chrome,
    /// <summary>Lamps that glow: unlit, colour from the vertices.</summary>
    Lamp,
    /// <summary>Matte tyre rubber.</summary>
    Rubber,
    /// <summary>Plain lit surface coloured by its vertices: props, people, ground.</summary>
    Matte,
}
