namespace Ropeburn.Platform.Rendering;

/// <summary>How a material is shaded and blended.</summary>
public enum ShaderKind
{
    /// <summary>Opaque, lit by sun, ambient and rim, with a gloss highlight, fogged.</summary>
    Lit,

    /// <summary>Opaque, its colour as it stands (times texture), fogged.</summary>
    Unlit,

    /// <summary>Alpha-blended and unlit, drawn after opaque things from far to near: contact shadows, glass, decals.</summary>
    Transparent,

    /// <summary>Added onto what lies behind, unlit: glows, sparks, flames.</summary>
    Additive,
}
