namespace Ropeburn.Content.Kits.Meshes;

/// <summary>The rim designs of the kit; each vehicle offers three or more of them.</summary>
public enum RimStyle
{
    /// <summary>Five broad spokes, the everyday alloy.</summary>
    FiveSpoke,
    /// <summary>Ten thin spokes in pairs, sporty.</summary>
    TwinSpoke,
    /// <summary>A pressed steel dish with round holes and a chrome cap.</summary>
    Steelie,
    /// <summary>Many angled vanes, like a turbine.</summary>
    Turbine,
    /// <summary>Six chunky spokes and a bolted ring, for trucks.</summary>
    Beadlock,
}
